namespace Handful.Engine.Storage;

/// <summary>
/// Opening a file of the data folder for writing as a regular file of that folder. A symbolic
/// link left under one of the game's names is removed and a file of the game's own takes its
/// place, so no write ever lands in the file a link points at, outside the folder.
/// </summary>
public static class RegularFile
{
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes a link at <paramref name="path"/> (the link, never its target); true when there was one.</summary>
    public static bool RemoveLink(string path)
    {
        if (!IsLink(path))
        {
            return false;
        }

        File.Delete(path);
        return true;
    }

    /// <summary>A new file, unbuffered; fails rather than open anything already at the path, a link included.</summary>
    public static FileStream CreateNew(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    /// <summary>The file opened for appending (created if missing), unbuffered, after removing a link in its place.</summary>
    public static FileStream OpenAppend(string path)
    {
        RemoveLink(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        if (IsLink(path))
        {
            // A link slipped in between the check and the open: nothing has been written yet.
            stream.Dispose();
            throw new IOException($"{Path.GetFileName(path)} was replaced by a link while it was being opened");
        }

        return stream;
    }
}
