namespace Handful.Game.Core.Catalogue;

/// <summary>One build index as the scene catalogue describes it.</summary>
/// <param name="Partner">For an A scene its B scene, for a B scene its A scene, so either side finds the other.</param>
/// <param name="Loses">Whether the scene can be lost, so a play-through knows there is something to stay clear of.</param>
/// <param name="Tip">The tip the scene starts with; a script may change it during play.</param>
/// <param name="ChallengeSet">The challenge set the scene belongs to; the first five cat levels are set 1.</param>
/// <param name="CatLevel">The position in the cat series, which indexes the saved cat flags.</param>
public sealed record CatalogueEntry(
    int Index,
    string Title,
    string Family,
    SceneKind Kind,
    int? Partner,
    bool Loses,
    string Tip,
    SceneMarkers Markers,
    int? ChallengeSet,
    int? CatLevel)
{
    private const int CatWash = 112;

    /// <summary>The cat rig replaces the character, except in the cat wash, where the human hand holds the shower.</summary>
    public bool CatRig => Kind == SceneKind.Cat && Index != CatWash;

    /// <summary>An A scene: a B variant can take its place in play, so it must still be built on its own.</summary>
    public bool IsA => Kind != SceneKind.Variant && Partner != null;
}
