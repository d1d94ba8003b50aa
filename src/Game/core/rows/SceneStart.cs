namespace Handful.Game.Core.Rows;

/// <summary>Who the player plays with in a scene.</summary>
public enum SceneRig
{
    /// <summary>The shared character with the draggable hand.</summary>
    Character,

    /// <summary>The cat rig of the cat series: a paw in place of the hand.</summary>
    Cat,

    /// <summary>No rig at all (stand-in scenes).</summary>
    None,
}

/// <summary>How a scene starts: its tip, which start panel, the rig, and its marker objects.</summary>
public sealed record SceneStart
{
    /// <summary>The hint shown while playing.</summary>
    public string Tip { get; init; } = string.Empty;

    /// <summary>A story scene starts on the story start panel.</summary>
    public bool Story { get; init; }

    public SceneRig Rig { get; init; } = SceneRig.Character;

    public SceneMarkers Markers { get; init; }
}
