namespace Handful.Engine.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, removed again on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
        : this("test")
    {
    }

    /// <param name="name">Goes into the folder's name, so a folder a killed run left behind says whose it was.</param>
    public TempFolder(string name)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "handful-" + name + "-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a finished run is cleaned up by the system later.
        }
    }
}
