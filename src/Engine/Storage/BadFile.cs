namespace Handful.Engine.Storage;

/// <summary>
/// Setting an unreadable file aside as "name.bad" by renaming it. A rename replaces whatever
/// stands at the ".bad" name (an older copy, or a link someone put there) as a name; copying
/// would write through such a link into the file it points at.
/// </summary>
public static class BadFile
{
    public const string Suffix = ".bad";

    /// <summary>Renames <paramref name="path"/> to its ".bad" name; null when it was moved, else why it was not.</summary>
    public static string? SetAside(string path)
    {
        try
        {
            File.Move(path, path + Suffix, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
