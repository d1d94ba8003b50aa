using Handful.Engine.Core;
using Handful.Game.Prefabs;

namespace Handful.Game.Shop;

/// <summary>
/// Dresses a built character with the player's saved look: the skin controller on the body,
/// the ornament controller (with this character's ring and band sets) beside the rig, and the
/// armour templates registered for it. Level scenes call this once per character that should
/// wear the player's choice.
/// </summary>
public static class Appearance
{
    public static (SkinController Skin, OrnamentController Ornaments) Dress(Character character, bool isController = true)
    {
        var context = character.Root.Context;
        var rightWrist = character.RightForeArm.InverseTransformPoint(character.RightHand.Transform.Position);
        var leftWrist = character.LeftHand.Transform.LocalPosition;
        var shoulder = character.RightArm.LocalPosition;
        ArmourPieces.Register(context, rightWrist, leftWrist, shoulder);

        var skin = character.SkinSlot.AddComponent<SkinController>();
        var ornaments = character.OrnamentSlot.AddComponent<OrnamentController>();
        ornaments.isController = isController;
        ornaments.SLRings = RingSet.Build(context);
        ornaments.SLBands = BandSet.Build(context, rightWrist);
        return (skin, ornaments);
    }
}
