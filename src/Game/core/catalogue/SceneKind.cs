namespace Handful.Game.Core.Catalogue;

/// <summary>Which mode a build index belongs to, as the scene catalogue sorts them.</summary>
public enum SceneKind
{
    /// <summary>Build index 0, which loads the managers and then the saved level.</summary>
    Startup,

    /// <summary>A level of the normal chain, including A scenes that a B variant can replace.</summary>
    Normal,

    /// <summary>A B scene: it only plays in place of its A scene.</summary>
    Variant,

    /// <summary>A level of a challenge set that is not also a cat level.</summary>
    Challenge,

    /// <summary>A money level offered between normal levels.</summary>
    Bonus,

    /// <summary>A cat level; the first five are also challenge set 1.</summary>
    Cat,

    /// <summary>A chapter of the story, which starts in the plot state.</summary>
    Story,
}
