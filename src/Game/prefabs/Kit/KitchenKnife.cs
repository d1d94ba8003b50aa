using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// A big toy kitchen knife in the player's fist, its blade standing up out of the fist: the
/// object "Blade" on the cutting-tools layer, a trigger that passes through what it cuts.
/// </summary>
public static class KitchenKnife
{
    public const string BladeName = "Blade";
    public static readonly Color Steel = Color.FromHex("#E3EAF2");
    public static readonly Color HandleColor = Color.FromHex("#F28B66");

    /// <summary>The blade's length, up from the top of the fist.</summary>
    public const float BladeLength = 0.3f;

    /// <summary>
    /// Puts the knife in the fist, blade up, its flat turned to face <paramref name="facing"/>
    /// (toward the camera) and its edge toward <paramref name="edge"/>; the hand keeps that turn
    /// wherever the arm takes it, so the blade always reads as a blade.
    /// </summary>
    /// <param name="thickness">How deep the blade's cutting volume is, across its flat: more makes a passing fruit easier to catch.</param>
    public static GameObject Hold(Character hero, Vector3 facing, Vector3 edge, float thickness = 0.06f)
    {
        var hand = hero.RightHand.Transform;
        // The fingers wrap the handle pointing along the edge, the back of the hand to the camera.
        var grip = EulerMath.LookRotation(-Vector3.Normalize(facing), Vector3.Normalize(edge));
        hand.Rotation = grip;
        hero.Handle!.Transform.Rotation = grip;
        hero.Arm!.matchTargetRotation = true;

        var knife = new GameObject("Knife");
        knife.Transform.SetParent(hand, false);
        knife.Transform.LocalPosition = Hanging.Fist;
        // Straight up in the world, whichever way the hand's own axes run.
        knife.Transform.Rotation = EulerMath.LookRotation(-Vector3.Normalize(facing), Vector3.UnitY);
        Props.Shape(PrimitiveType.Capsule, "KnifeHandle", knife.Transform, Vector3.Zero, new Vector3(0.035f, 0.06f, 0.035f), HandleColor);
        Props.Shape(PrimitiveType.Cylinder, "KnifeGuard", knife.Transform, new Vector3(0f, 0.07f, 0f), new Vector3(0.07f, 0.008f, 0.03f), HandleColor);

        var blade = new GameObject(BladeName) { Layer = GameLayers.Tool };
        blade.Transform.SetParent(knife.Transform, false);
        blade.Transform.LocalPosition = new Vector3(0f, 0.075f + BladeLength * 0.5f, 0f);
        var look = Props.Rounded("BladeLook", blade.Transform, Vector3.Zero, new Vector3(0.07f, BladeLength, 0.012f), Steel, 0.005f);
        look.GetComponent<MeshRenderer>()!.SharedMaterial.Smoothness = 0.85f;
        Props.Shape(PrimitiveType.Sphere, "BladeTip", blade.Transform, new Vector3(0f, BladeLength * 0.5f, 0f), new Vector3(0.07f, 0.06f, 0.012f), Steel);
        var body = Props.Kinematic(blade);
        body.ContinuousCollision = true;
        var cutting = blade.AddComponent<BoxCollider>();
        cutting.Size = new Vector3(0.08f, BladeLength + 0.04f, thickness);
        cutting.IsTrigger = true;
        InHand.PassThroughArm(hero, knife);
        InHand.Curl(hero);
        return blade;
    }
}
