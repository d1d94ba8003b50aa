/*
 * Builds a character whose bones carry seven physics parts, ready to be shot. Build makes the
 * person, then works outward from the hips, because each part's joint needs the body of the part
 * before it. Part, Sphere and Limb differ only in the collider they fit; all three end in Finish,
 * which adds the tag, layer, body, joint and hit component. Once the parts exist, Build switches
 * off collisions among them and ties them to one RogdollController on the root.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Gun;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="ShotPerson.Build"/> made: the person, his ragdoll and its parts.</summary>
public sealed record ShotPersonParts(Character Person, RogdollController Ragdoll, GunShootRagdollPart[] Parts);

/// <summary>
/// A shared character who stands still as a target holder: his bones carry kinematic parts
/// tagged "HumanPart", jointed to one another, and a bullet in any of them sends him limp to
/// the floor. His parts never knock one another about, only the world.
/// </summary>
public static class ShotPerson
{
    public static readonly Color Blood = Color.FromHex("#D7263D");

    /// <summary>
    /// The hips hang from nothing, the chest from the hips, the skull and upper arms from the
    /// chest, and each forearm from its upper arm. The returned array keeps the order in which the
    /// parts are listed here, hips first.
    /// </summary>
    public static ShotPersonParts Build(SceneBuilder scene, CharacterOptions options)
    {
        // The with expression makes a changed copy, so the caller's options keep their own Player
        // value.
        var person = CharacterBuilder.Build(scene, options with { Player = false });
        // Build scales only sideways measures, the X of the boxes and of the forearm ends; heights
        // and depths stay fixed.
        float b = options.Build;
        var blood = BloodTemplate(scene);
        // This box runs from 0.78 below the hip bone to 0.12 above it, so it covers the legs too,
        // which get no parts of their own.
        var hips = Part(person.Hips, null, blood, new Vector3(0f, -0.33f, 0f), new Vector3(0.36f * b, 0.9f, 0.24f));
        var chest = Part(person.Chest, hips.Body, blood, new Vector3(0f, 0.15f, 0f), new Vector3(0.4f * b, 0.36f, 0.24f));
        float head = 0.27f * options.HeadSize;
        // With HeadSize 1, head is 0.27: the centre sits about 0.238 above the bone and the radius
        // is about 0.257.
        var skull = Sphere(person.Head, chest.Body, blood, new Vector3(0f, 0.88f * head, 0f), head * 0.95f);
        // The forearm bone's local position is the elbow in the upper arm's space, so the capsule
        // follows the arm's real length.
        var rightUpper = Limb(person.RightArm, chest.Body, blood, person.RightForeArm.LocalPosition);
        // The forearm's end is given by hand, and its X changes sign for the left arm.
        var rightFore = Limb(person.RightForeArm, rightUpper.Body, blood, new Vector3(-0.04f * b, -0.24f, -0.03f));
        var leftUpper = Limb(person.LeftArm, chest.Body, blood, person.LeftForeArm.LocalPosition);
        var leftFore = Limb(person.LeftForeArm, leftUpper.Body, blood, new Vector3(0.04f * b, -0.24f, -0.03f));
        var parts = new[] { hips.Part, chest.Part, skull.Part, rightUpper.Part, rightFore.Part, leftUpper.Part, leftFore.Part };

        // Neighbouring parts overlap at the joints; left to collide they would burst apart.
        var colliders = parts.Select(p => p.GetComponent<Collider>()!).ToArray();
        for (int i = 0; i < colliders.Length; i++)
        {
            // Starting at i + 1 takes each pair once and skips a part with itself: seven parts
            // give 21 pairs.
            for (int j = i + 1; j < colliders.Length; j++)
            {
                Physics.IgnoreCollision(colliders[i], colliders[j]);
            }
        }

        var ragdoll = person.Root.AddComponent<RogdollController>();
        ragdoll.hipRigid = hips.Body;
        foreach (var part in parts)
        {
            // The controller is made after the parts, so the link back to it is set here and not
            // in Finish.
            part.rogdollController = ragdoll;
        }

        return new ShotPersonParts(person, ragdoll, parts);
    }

    private static (Rigidbody Body, GunShootRagdollPart Part) Part(Transform bone, Rigidbody? above, GameObject blood, Vector3 center, Vector3 size)
    {
        var box = bone.GameObject.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        return Finish(bone, above, blood, box);
    }

    private static (Rigidbody Body, GunShootRagdollPart Part) Sphere(Transform bone, Rigidbody? above, GameObject blood, Vector3 center, float radius)
    {
        var sphere = bone.GameObject.AddComponent<SphereCollider>();
        sphere.Center = center;
        sphere.Radius = radius;
        return Finish(bone, above, blood, sphere);
    }

    /// <summary>An arm's bone from its joint to <paramref name="end"/> (in the bone's space).</summary>
    private static (Rigidbody Body, GunShootRagdollPart Part) Limb(Transform bone, Rigidbody above, GameObject blood, Vector3 end)
    {
        var capsule = bone.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = end * 0.5f;
        capsule.Radius = 0.06f;
        // The extra 0.12 is twice the radius, room for a rounded cap beyond each end: a length of
        // 0.24 gives a height of 0.36.
        capsule.Height = end.Length() + 0.12f;
        capsule.Direction = CapsuleDirection.Y;
        return Finish(bone, above, blood, capsule);
    }

    /// <summary>
    /// A null above marks the root of the chain: it gets the heavier mass and no joint.
    /// </summary>
    private static (Rigidbody Body, GunShootRagdollPart Part) Finish(Transform bone, Rigidbody? above, GameObject blood, Collider collider)
    {
        var go = bone.GameObject;
        go.Tag = GunShootBullet.HumanPartTag;
        go.Layer = GameLayers.Body;
        var body = go.AddComponent<Rigidbody>();
        // Kinematic bodies ignore gravity and the pull of joints, so he keeps his pose while this
        // is set.
        body.IsKinematic = true;
        body.Mass = above == null ? 6f : 2f;
        body.AngularDrag = 1f;
        if (above != null)
        {
            var joint = go.AddComponent<CharacterJoint>();
            joint.ConnectedBody = above;
            joint.Swing1Limit = 50f;
            joint.Swing2Limit = 50f;
            joint.LowTwistLimit = -30f;
            joint.HighTwistLimit = 30f;
        }

        var part = go.AddComponent<GunShootRagdollPart>();
        part._collider = collider;
        part.bloodEffect = blood;
        return (body, part);
    }

    /// <summary>A short spray of red drops where a bullet went in.</summary>
    private static GameObject BloodTemplate(SceneBuilder scene) => scene.Context.Objects.BuildTemplate(() =>
    {
        var p = Props.Burst("Blood", null, Vector3.Zero, Blood, Color.FromHex("#8E1B2B"), 18);
        p.PlayOnAwake = true;
        p.StartSpeed = new FloatRange(0.4f, 1.2f);
        p.StartSize = new FloatRange(0.02f, 0.05f);
        p.GravityModifier = 1f;
        return p.GameObject;
    });
}
