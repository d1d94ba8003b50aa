using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// The cat's bones, named as the character's are where they play the same part (the reaching
/// foreleg is "RightArm" and "RightForeArm"), and the points the meshes are modelled around, in
/// the cat's own space at rest: sitting at the origin, looking along -Z, its right side at -X.
/// </summary>
internal sealed class CatSkeleton
{
    public const int HipsBone = 0, ChestBone = 1, HeadBone = 2, RightShoulderBone = 3, RightArmBone = 4,
        RightForeArmBone = 5, FirstTailBone = 6, TailBones = 4;

    public static readonly Vector3[] TailPath =
    {
        new(0.15f, 0.15f, 0.3f), new(0.42f, 0.1f, 0.32f), new(0.6f, 0.24f, 0.24f), new(0.65f, 0.47f, 0.2f), new(0.58f, 0.68f, 0.18f),
    };

    public CatSkeleton(Transform root, bool player)
    {
        HeadRadius = 0.3f;
        Hip = new Vector3(0f, 0.34f, 0.1f);
        ChestPoint = new Vector3(0f, 0.66f, -0.05f);
        Neck = new Vector3(0f, 0.9f, -0.08f);
        HeadCentre = new Vector3(0f, 1.13f, -0.1f);
        LeftShoulderPoint = new Vector3(0.14f, 0.58f, -0.13f);
        LeftWrist = new Vector3(0.14f, 0.1f, -0.28f);
        LeftElbow = Vector3.Lerp(LeftShoulderPoint, LeftWrist, 0.5f) + new Vector3(0f, 0f, 0.02f);

        RightShoulderPoint = player ? new Vector3(-0.15f, 0.76f, -0.14f) : Mirror(LeftShoulderPoint);

        // The player's paw is raised in front, pads to the camera, ready to be taken; a watching cat sits on both.
        RightElbow = player ? new Vector3(-0.25f, 0.52f, -0.3f) : Mirror(LeftElbow);
        RightWrist = player ? new Vector3(-0.26f, 0.74f, -0.5f) : Mirror(LeftWrist);

        Hips = Bone("Hips", root, Hip);
        Chest = Bone("Spine", Hips, ChestPoint);
        Head = Bone("Head", Chest, Neck);
        RightShoulder = Bone("RightShoulder", Chest, new Vector3(-0.08f, 0.76f, -0.12f));
        RightArm = Bone("RightArm", RightShoulder, RightShoulderPoint);
        RightForeArm = Bone("RightForeArm", RightArm, RightElbow);
        var bones = new List<Transform> { Hips, Chest, Head, RightShoulder, RightArm, RightForeArm };
        var parent = Hips;
        Tail = new Transform[TailBones];
        for (int i = 0; i < TailBones; i++)
        {
            Tail[i] = Bone("Tail" + (i + 1), parent, TailPath[i]);
            parent = Tail[i];
            bones.Add(Tail[i]);
        }

        Bones = bones.ToArray();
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

    public Transform Hips { get; }
    public Transform Chest { get; }
    public Transform Head { get; }
    public Transform RightShoulder { get; }
    public Transform RightArm { get; }
    public Transform RightForeArm { get; }
    public Transform[] Tail { get; }
    public Transform[] Bones { get; }

    private static Vector3 Mirror(Vector3 p) => new(-p.X, p.Y, p.Z);

    private static Transform Bone(string name, Transform parent, Vector3 catPoint) => Skeleton.Bone(name, parent, catPoint);
}
