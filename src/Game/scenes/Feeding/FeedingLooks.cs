using Handful.Engine.Core;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// The looks of the people the feeding and affection scenes bring on. Each distinct look is
/// modelled once and kept for the whole run, so these scenes share one rather than each
/// dressing its own.
/// </summary>
public static class FeedingLooks
{
    /// <summary>A stocky fellow with short dark hair in a green shirt: the hungry man, the boy, the shy boy.</summary>
    public static CharacterOptions Him() => CharacterOptions.Customer() with
    {
        Build = 1.15f,
        Hair = HairStyle.Short,
        HairColor = Color.FromHex("#3A2A22"),
        Cheeks = CharacterOptions.Customer().Skin,
    };
}
