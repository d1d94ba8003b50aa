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
    /// <summary>The head ball's radius: half the body mesh's height above the head bone (the neck).</summary>
    public static float HeadRadius(Character character)
    {
        var mesh = character.Body.SharedMesh;
        if (mesh == null)
        {
            return 0.2f;
        }

        float neck = character.Root.Transform.InverseTransformPoint(character.Head.Position).Y;
        float top = neck;
        foreach (var v in mesh.VertexSpan)
        {
            top = MathF.Max(top, v.Y);
        }

        return MathF.Max(0.05f, (top - neck) * 0.5f);
    }

    /// <summary>Registers the armour and shield templates for this character's rig (once per run); returns the right wrist in the forearm's space.</summary>
    public static System.Numerics.Vector3 RegisterArmour(Character character)
    {
        var rightWrist = character.RightForeArm.InverseTransformPoint(character.RightHand.Transform.Position);
        var leftWrist = character.LeftHand.Transform.LocalPosition;
        var shoulder = character.RightArm.LocalPosition;
        ArmourPieces.Register(character.Root.Context, rightWrist, leftWrist, shoulder);
        return rightWrist;
    }

    public static (SkinController Skin, OrnamentController Ornaments) Dress(Character character, bool isController = true)
    {
        var context = character.Root.Context;
        var rightWrist = RegisterArmour(character);

        var skin = character.SkinSlot.AddComponent<SkinController>();
        var ornaments = character.OrnamentSlot.AddComponent<OrnamentController>();
        ornaments.isController = isController;
        ornaments.SLRings = RingSet.Build(context);
        ornaments.SLBands = BandSet.Build(context, rightWrist);

        var outfit = character.OrnamentSlot.AddComponent<SkinOutfit>();
        outfit.clothes = character.Clothes;
        outfit.hair = character.Hair;
        outfit.head = character.Head;
        outfit.headRadius = HeadRadius(character);
        outfit.body = character.Body;
        outfit.hands = character.HandMaterials;
        return (skin, ornaments);
    }
}
