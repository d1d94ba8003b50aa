using Handful.Engine.Core;

namespace Handful.Engine.Hosting;

/// <summary>What a host needs from the game: options, an install step (build list, resources, services) and the first scene.</summary>
public sealed class HostSetup
{
    public EngineOptions Options { get; init; } = new();

    /// <summary>Runs once, with the new game current, before the first scene is loaded.</summary>
    public Action<EngineContext> Install { get; init; } = _ => { };

    public int StartScene { get; init; }

    /// <summary>Stop after this many frames (0: run until closed, or forever headless).</summary>
    public long MaxFrames { get; init; }
}
