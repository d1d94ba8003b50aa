using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// The character's bones, named as the appearance controllers look them up, and the joint
/// points the meshes are modelled around (in the character's own space, at rest).
/// </summary>
internal sealed class Skeleton
{
    public const int HipsBone = 0, ChestBone = 1, HeadBone = 2, RightShoulderBone = 3, RightArmBone = 4,
        RightForeArmBone = 5, LeftShoulderBone = 6, LeftArmBone = 7, LeftForeArmBone = 8;

    public Skeleton(Transform root, CharacterOptions o)
    {
        float b = o.Build;
        HeadRadius = 0.27f * o.HeadSize;
        Hip = new Vector3(0f, 0.78f, 0f);
        ChestPoint = new Vector3(0f, 1.08f, 0f);
        Neck = new Vector3(0f, 1.40f, 0f);
        HeadCentre = Neck + new Vector3(0f, 0.88f * HeadRadius, 0f);
        RightShoulderPoint = new Vector3(-0.22f * b, 1.29f, 0f);
        // The player's hand waits in front, ready to be taken; everyone else's hangs at the side.
        RightElbow = o.Player ? new Vector3(-0.33f * b, 1.03f, 0.02f) : new Vector3(-0.30f * b, 1.03f, 0.02f);
        RightWrist = o.Player ? new Vector3(-0.30f * b, 0.84f, -0.2f) : new Vector3(-0.34f * b, 0.79f, -0.01f);
        LeftShoulderPoint = new Vector3(0.22f * b, 1.29f, 0f);
        LeftElbow = new Vector3(0.30f * b, 1.03f, 0.02f);
        LeftWrist = new Vector3(0.34f * b, 0.79f, -0.01f);
        LegSpread = 0.1f * b;

        Hips = Bone("Hips", root, Hip);
        Chest = Bone("Spine", Hips, ChestPoint);
        Head = Bone("Head", Chest, Neck);
        RightShoulder = Bone("RightShoulder", Chest, new Vector3(-0.1f * b, 1.29f, 0f));
        RightArm = Bone("RightArm", RightShoulder, RightShoulderPoint);
        RightForeArm = Bone("RightForeArm", RightArm, RightElbow);
        LeftShoulder = Bone("LeftShoulder", Chest, new Vector3(0.1f * b, 1.29f, 0f));
        LeftArm = Bone("LeftArm", LeftShoulder, LeftShoulderPoint);
        LeftForeArm = Bone("LeftArm.001", LeftArm, LeftElbow);
        Bones = new[] { Hips, Chest, Head, RightShoulder, RightArm, RightForeArm, LeftShoulder, LeftArm, LeftForeArm };
    }

    public float HeadRadius { get; }
    public Vector3 Hip { get; }
    public Vector3 ChestPoint { get; }
    public Vector3 Neck { get; }
    public Vector3 HeadCentre { get; }
    public Vector3 RightShoulderPoint { get; }
    public Vector3 RightElbow { get; }
    public Vector3 RightWrist { get; }
    public Vector3 LeftShoulderPoint { get; }
    public Vector3 LeftElbow { get; }
    public Vector3 LeftWrist { get; }
    public float LegSpread { get; }

    public Transform Hips { get; }
    public Transform Chest { get; }
    public Transform Head { get; }
    public Transform RightShoulder { get; }
    public Transform RightArm { get; }
    public Transform RightForeArm { get; }
    public Transform LeftShoulder { get; }
    public Transform LeftArm { get; }
    public Transform LeftForeArm { get; }
    public Transform[] Bones { get; }

    /// <summary>A bone placed at a point of the character's space (the root is still at the origin while the character is built).</summary>
    public static Transform Bone(string name, Transform parent, Vector3 characterPoint)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = parent.InverseTransformPoint(characterPoint);
        return go.Transform;
    }
}
