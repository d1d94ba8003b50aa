namespace Handful.Game.Core;

/// <summary>The marker objects a scene can carry, as the scene catalogue names them.</summary>
[Flags]
public enum SceneMarkers
{
    None = 0,

    /// <summary>"CatEntrance": the cat prop that can offer the cat series on the complete page.</summary>
    CatEntrance = 1,

    /// <summary>"GooglePlayInfoe": the object carrying the `GooglePlayAds` component.</summary>
    GooglePlayInfoe = 2,

    /// <summary>"NoCameraAdjust": keeps the camera's fit to the screen off.</summary>
    NoCameraAdjust = 4,
}
