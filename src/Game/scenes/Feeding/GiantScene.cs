/*
 * Builds the catch-and-feed scene from one GiantSettings, whose Cat flag swaps the player, the
 * runners' models and the eater while the rules stay the same. Build makes the level first,
 * because the hand, its grip clips and its drag depth come from there, then lays the plank and
 * marks, puts the runners between them and gives the eater a mouth trigger with HwHead. The grip
 * player on the hand is shared with that head. Last, the runners, head, mouth and crossing point
 * are kept as GiantHandles, which GiantPlay steers by.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// Scene 49, "Feed the giant": two gingerbread men run back and forth along a plank that
/// passes in front of the player, and a giant's head peeks in over its far end with its mouth
/// wide open. The hand held in their way closes on one; carried to the mouth, it is eaten and
/// the hand opens for the next. The second one fed wins.
/// </summary>
public static class GiantScene
{
    public static readonly Color PlankColor = Color.FromHex("#D9A066");

    public static void Build(SceneBuilder scene, SceneStart start, GiantSettings settings)
    {
        var level = settings.Cat
            ? LevelScene.Build(scene, start, LevelSceneOptions.ForCat() with { Cat = CatOptions.PlayerCat() with { Position = settings.HeroAt, PawLayer = GameLayers.Hand } })
            : LevelScene.Build(scene, start, new LevelSceneOptions
            {
                Stage = new StageOptions { CameraPosition = new Vector3(-0.1f, 1.35f, -4.7f), LookAt = new Vector3(-0.1f, 1.15f, 0f) },
                Hero = CharacterOptions.Hero() with { Position = settings.HeroAt },
            });

        // Marks are placed before any runner is made, because Runner turns each one toward the
        // left mark's position at once.
        Plank(settings.LeftMark, settings.RightMark, settings.Cat ? Color.FromHex("#9AD0EC") : PlankColor);
        var left = scene.Object("LeftTarget").Transform;
        left.Position = settings.LeftMark;
        var right = scene.Object("RightTarget").Transform;
        right.Position = settings.RightMark;

        // The hand closes on what it catches: the clip "Hand" curls the fingers (the cat's paw has its own), played backward it opens them.
        var hand = level.Hand!;
        hand.Layer = GameLayers.Hand;
        // A cat brings its own paw clips. Otherwise a new player goes on the hand itself, which
        // CloseClip relies on, as its paths start from the hand.
        var grip = level.Cat?.PawClips ?? hand.AddComponent<ClipPlayer>();
        if (level.Hero is { } hero)
        {
            grip.Add(CloseClip(hand.Transform, hero.RightHandController));
        }
        // The point handed to runners as handParent, set a little off the hand's origin. It is a
        // child of the hand, so it moves and turns with it.
        var fist = new GameObject("Fist");
        fist.Transform.SetParent(hand.Transform, false);
        fist.Transform.LocalPosition = new Vector3(0f, 0.09f, 0.05f);

        var runners = new List<HwRunner>();
        for (int i = 0; i < settings.Runners; i++)
        {
            // Runners start at 0.5 and 0.8 of the way from right to left, so two do not overlap.
            // Lerp does not clamp: a third would get 1.1 and start beyond the left mark.
            float along = 0.5f + 0.3f * i;
            var at = Vector3.Lerp(settings.RightMark, settings.LeftMark, along);
            runners.Add(Runner(scene, "Runner" + i, at, left, right, fist.Transform, settings));
        }

        var (eater, mouthPoint) = settings.Cat ? Kitten(scene, settings) : Giant(settings);
        var mouth = eater.AddComponent<SphereCollider>();
        mouth.IsTrigger = true;
        // The collider lives in the eater's own space, so the world mouth point is converted and
        // the radius divided by the eater's scale. At a scale of 0.5, a mouth radius of 0.2 is
        // stored as 0.4. The eater must already be placed and scaled here.
        mouth.Center = eater.Transform.InverseTransformPoint(mouthPoint.Position);
        mouth.Radius = settings.MouthRadius / eater.Transform.LossyScale.Y;
        var head = eater.AddComponent<HwHead>();
        head.handAnimation = grip;

        if (level.Hero is { } player)
        {
            // The goal is HwHead.WinCount, so changing settings.Runners does not move it. The
            // cat's level has no such watch unless it also has a Hero.
            Reaction.Watch(scene, player, () => head.Count >= HwHead.WinCount);
        }

        // Finds where the runners' line meets the hand's drag depth, raised by half a runner's
        // height to its middle. With the default marks and a hand at depth -0.05, t is 0.8 / 1.6 =
        // 0.5 and the point is (-0.35, 0.93, -0.05). The marks must differ in depth, or this
        // divides by zero.
        var handZ = level.Handle!.Transform.Position.Z;
        float t = (handZ - settings.RightMark.Z) / (settings.LeftMark.Z - settings.RightMark.Z);
        var crossing = Vector3.Lerp(settings.RightMark, settings.LeftMark, t) + new Vector3(0f, settings.RunnerSize * 0.5f, 0f);
        SceneHandles.Keep(scene, new GiantHandles(runners, head, mouthPoint, crossing));
    }

    private static (GameObject Eater, Transform Mouth) Giant(GiantSettings settings)
    {
        var giant = GiantHead.Build("GiantHead", settings.HeadAt, settings.HeadRadius, settings.HeadYaw);
        return (giant.Root, giant.Mouth);
    }

    /// <summary>A kitten sitting up on a cushion over the far end of the mice's way; its head eats, with a nod for each mouse.</summary>
    private static (GameObject Eater, Transform Mouth) Kitten(SceneBuilder scene, GiantSettings settings)
    {
        // HeadRadius serves here as the whole kitten's scale, not as a radius as it does for the
        // giant.
        var kitten = CatBuilder.Build(scene, CatOptions.Watcher("Kitten") with { Position = settings.HeadAt, Yaw = settings.HeadYaw, Scale = settings.HeadRadius, Fur = Color.FromHex("#C9C2D6"), Stripes = Color.FromHex("#9E95B0") });
        // The head, not the kitten's root, is the eater, so the mouth trigger and the mouth point
        // move along with the nod.
        var head = kitten.Head.GameObject;
        var mouth = new GameObject("MouthPoint");
        mouth.Transform.SetParent(kitten.Head, false);
        mouth.Transform.Position = kitten.Head.TransformPoint(new Vector3(0f, 0.12f, -0.25f));
        var nod = head.AddComponent<ClipPlayer>();
        var rest = kitten.Head.LocalEulerAngles;
        // Two dips of 14 degrees in 0.6 seconds, measured from the head's resting angles and
        // ending on them. The empty path means the clip turns the head that holds the player.
        nod.Add(new AnimationClip(HwHead.EatClip).LocalRotation("", (0f, rest), (0.15f, rest + new Vector3(14f, 0f, 0f)), (0.3f, rest), (0.45f, rest + new Vector3(14f, 0f, 0f)), (0.6f, rest)));
        return (head, mouth.Transform);
    }

    /// <summary>
    /// The root carries the body, catch zone and HwRunner, and the visible model hangs below it, so
    /// the bobbing is applied to the model and leaves the catch zone steady.
    /// </summary>
    private static HwRunner Runner(SceneBuilder scene, string name, Vector3 at, Transform left, Transform right, Transform fist, GiantSettings settings)
    {
        var go = scene.Object(name);
        go.Layer = GameLayers.Body;
        go.Transform.Position = at;
        go.Transform.LookAt(left.Position, Vector3.UnitY);
        Props.Kinematic(go);
        var catchZone = go.AddComponent<SphereCollider>();
        catchZone.IsTrigger = true;
        // The root stands at the feet, so the zone is lifted to the middle of the body: 0.13 for a
        // runner 0.26 tall.
        catchZone.Center = new Vector3(0f, settings.RunnerSize * 0.5f, 0f);
        catchZone.Radius = settings.CatchRadius;
        go.AddComponent<Animator>();
        var runner = go.AddComponent<HwRunner>();
        runner.leftTarget = left;
        runner.righttTarget = right;
        runner.handParent = fist;

        var model = new GameObject("Model");
        model.Transform.SetParent(go.Transform, false);
        var bob = model.AddComponent<Bob>();
        bob.height = 0.025f;
        bob.speed = 9f;
        bob.sway = 12f;
        if (settings.Cat)
        {
            Mouse.Model(model.Transform, settings.RunnerSize);
        }
        else
        {
            Gingerbread.Model(model.Transform, settings.RunnerSize);
        }

        // The shadow lies 0.002 above the board's top so the two surfaces do not flicker. It takes
        // the left mark's height, so the way must be level.
        Shadows.Under(scene, name + "Shadow", go.Transform, settings.LeftMark.Y + 0.002f, settings.RunnerSize * 0.9f, 0.6f);
        return runner;
    }

    /// <summary>A long board on two trestles, under the runners' way from mark to mark.</summary>
    private static void Plank(Vector3 from, Vector3 to, Color color)
    {
        var root = new GameObject("Plank");
        var middle = (from + to) * 0.5f;
        var along = to - from;
        // Measured on the floor plane, plus 0.225 of overhang past each mark. The default marks
        // are 1.2 by 1.6 apart, giving 2 + 0.45 = 2.45.
        float length = new Vector2(along.X, along.Z).Length() + 0.45f;
        root.Transform.Position = new Vector3(middle.X, 0f, middle.Z);
        // Turns the root's Z axis along the way, so the board's length and the legs' offsets can
        // be given in local Z.
        root.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(along.X, along.Z) * 180f / MathF.PI, 0f);
        // The board is 0.06 thick and centred 0.03 below the mark, which puts its top exactly at
        // the runners' feet. Only the first mark's height is read.
        Props.Rounded("Board", root.Transform, new Vector3(0f, from.Y - 0.03f, 0f), new Vector3(0.34f, 0.06f, length), color, 0.02f);
        foreach (float end in new[] { -0.4f, 0.4f })
        {
            foreach (float side in new[] { -0.12f, 0.12f })
            {
                Props.Shape(PrimitiveType.Cylinder, "Leg", root.Transform, new Vector3(side, (from.Y - 0.06f) * 0.5f, end * length), new Vector3(0.05f, (from.Y - 0.06f) * 0.5f, 0.05f), Color.FromHex("#A8704A"));
            }
        }
    }

    /// <summary>The fingers' mounts turning from where they rest to curled, in a fifth of a second.</summary>
    private static AnimationClip CloseClip(Transform hand, HandController fingers)
    {
        var clip = new AnimationClip(HwRunner.HandClip);
        foreach (var finger in fingers.fingers)
        {
            if (finger.Transform.Parent is not { } mount)
            {
                continue;
            }

            // The rest pose is read now, so the clip must be made while the hand is open. A mount
            // resting at 10 degrees about Z ends at -50.
            var open = mount.LocalEulerAngles;
            clip.LocalRotation(ClipPath.Of(hand, mount), (0f, open), (0.2f, new Vector3(open.X, open.Y, open.Z - 60f)));
        }

        return clip;
    }
}
