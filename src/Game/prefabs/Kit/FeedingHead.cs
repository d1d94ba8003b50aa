using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// The head of someone being fed: a solid skull the food bumps against and, in front of it,
/// the mouth that eats what is held there and sends it to a plate. Hung on a character's head
/// bone, it fits every character's head at any scale.
/// </summary>
internal static class FeedingHead
{
    /// <summary>Just in front of the lips, in the head's own space: where food has to be held.</summary>
    public static readonly Vector3 MouthInHead = new(0f, 0.13f, -0.26f);

    /// <summary>Big enough to take food held against the lips, small enough that food over the head, behind it or at the cheek is not.</summary>
    public const float MouthRadius = 0.075f;
    public const string MouthName = "MouthPoint";

    private static readonly Vector3 SkullInHead = new(0f, 0.17f, 0f);
    private const float SkullRadius = 0.14f;

    /// <returns>The eating head and a point at the centre of its mouth, for whatever aims food at it.</returns>
    public static (HeadCol Head, Transform Mouth) Build(string name, Character eater, Transform plate, float mouthRadius = MouthRadius)
    {
        var head = new GameObject(name);
        head.Transform.SetParent(eater.Head, false);
        var skull = head.AddComponent<SphereCollider>();
        skull.Center = SkullInHead;
        skull.Radius = SkullRadius;
        var mouth = head.AddComponent<SphereCollider>();
        mouth.IsTrigger = true;
        mouth.Center = MouthInHead;
        mouth.Radius = mouthRadius;
        var eat = head.AddComponent<HeadCol>();
        eat.moveTransform = plate;
        eat.faceController = eater.Face;
        var point = new GameObject(MouthName);
        point.Transform.SetParent(head.Transform, false);
        point.Transform.LocalPosition = MouthInHead;
        return (eat, point.Transform);
    }
}
