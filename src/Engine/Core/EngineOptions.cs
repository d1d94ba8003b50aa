namespace Handful.Engine.Core;

/// <summary>What a host is started with; the app fills it from the command line.</summary>
public sealed class EngineOptions
{
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public int Seed { get; set; } = 12345;
    public string? DataFolder { get; set; }
    public bool DevMode { get; set; }
    public bool EchoLogToConsole { get; set; } = true;

    /// <summary>Free-form settings for services (for example "ads" = "instant").</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);
}
