namespace Handful.Engine.Services;

/// <summary>The web opener for tests: keeps every address it was asked to open.</summary>
public sealed class RecordingWebOpener : IWebOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
