using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.WaterCleaning;

/// <summary>
/// Scene 47, "Unclog the toilet": a blocked toilet beside him, its pipe see-through so the clog in
/// it shows, and a plunger in his hand. Each plunge in and out of the bowl works the clog further
/// down the pipe; the third clears it, and the toilet spurts what was stuck.
/// </summary>
public static class PlungerScene
{
    public static readonly Color Clog = Color.FromHex("#7A4A24");

    public static void Build(SceneBuilder scene, SceneStart start, PlungerSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(-0.4f, 1.4f, -3.8f),
            LookAt = new Vector3(-0.4f, 0.85f, 0f),
            WallTop = Color.FromHex("#FFF3BF"),
            WallBottom = Color.FromHex("#FFF9DB"),
            Floor = Color.FromHex("#E9ECEF"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var bowl = settings.BowlAt;
        HoseScene.Toilet(scene, bowl, settings.BowlRadius);
        var blockage = Pipe(scene, bowl);

        var sense = Props.TriggerBox("ToiletBowl", null, bowl + new Vector3(0f, 0.02f, 0f), new Vector3(settings.BowlRadius * 1.6f, 0.12f, settings.BowlRadius * 1.8f));
        var trigger = sense.AddComponent<ToiletTrigger>();
        trigger.scaleChange = blockage;
        var spout = new GameObject("PoopCreateLocation");
        spout.Transform.Position = bowl + new Vector3(0f, 0.1f, 0f);
        blockage.poop_create_location = spout.Transform;
        blockage.poop_prefab = Spurts(scene);

        SteadyGrip.Hold(hero, Quaternion.Identity);
        SteadyGrip.Fist(hero);
        var cup = Plunger(hero.RightHand.Transform, settings.Reach);
        Shadows.Under(scene, "PlungerShadow", cup, 0f, 0.25f, fadeHeight: 1.2f);
        Reaction.Watch(scene, hero, () => blockage.can_create_poop);
        SceneHandles.Keep(scene, new PlungerHandles(cup, trigger, blockage));
    }

    /// <summary>The plunger hanging from the fist: a wooden stick and a red rubber cup, the cup named "Plunger" and sensing the bowl.</summary>
    private static Transform Plunger(Transform hand, float reach)
    {
        var tool = new GameObject("PlungerTool");
        tool.Transform.SetParent(hand, false);
        tool.Transform.Position = hand.Position;
        tool.Transform.Rotation = Quaternion.Identity;
        Props.Shape(PrimitiveType.Cylinder, "Stick", tool.Transform, new Vector3(0f, -reach * 0.45f, 0f), new Vector3(0.03f, reach * 0.5f, 0.03f), Color.FromHex("#C98F65"));
        var cup = new GameObject(ToiletTrigger.PlungerName);
        cup.Transform.SetParent(tool.Transform, false);
        cup.Transform.LocalPosition = new Vector3(0f, -reach, 0f);
        Props.Shape(PrimitiveType.Sphere, "Rubber", cup.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.1f, 0.16f), Color.FromHex("#E03131"));
        var feel = cup.AddComponent<SphereCollider>();
        feel.Radius = 0.05f;
        feel.IsTrigger = true;
        return cup.Transform;
    }

    /// <summary>The see-through pipe from the bowl down into the floor, and the clog in it with the three places it is worked down to.</summary>
    private static PipelineScaleChange Pipe(SceneBuilder scene, Vector3 bowl)
    {
        var pipe = scene.Object("Pipe");
        var glass = new Color(0.8f, 0.93f, 1f, 0.45f);
        var top = new Vector3(bowl.X - 0.3f, bowl.Y - 0.1f, bowl.Z + 0.05f);
        var elbow = new Vector3(top.X, 0.08f, top.Z);
        Props.Shape(PrimitiveType.Cylinder, "Across", pipe.Transform, (top + new Vector3(0.15f, 0f, 0f)), new Vector3(0.1f, 0.15f, 0.1f), glass, new Vector3(0f, 0f, 90f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Cylinder, "Down", pipe.Transform, (top + elbow) * 0.5f, new Vector3(0.1f, (top.Y - elbow.Y) * 0.5f, 0.1f), glass).GetComponent<MeshRenderer>()!.CastShadows = false;

        var stops = new[] { top + new Vector3(0.1f, 0f, 0f), (top + elbow) * 0.5f, elbow };
        var places = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            places[i] = new GameObject("ChangeLocation").Transform;
            places[i].Position = stops[i];
        }

        var clog = scene.Object("Blockage");
        clog.Transform.Position = stops[0];
        Props.Shape(PrimitiveType.Sphere, "Clog", clog.Transform, Vector3.Zero, new Vector3(0.09f), Clog);
        Props.Shape(PrimitiveType.Sphere, "Paper", clog.Transform, new Vector3(0.02f, 0.02f, -0.02f), new Vector3(0.05f), Color.White);
        var change = clog.AddComponent<PipelineScaleChange>();
        change.change_locations = places;
        return change;
    }

    /// <summary>Five lumps the cleared toilet spurts, kept switched off as templates; each flies on its own body.</summary>
    private static GameObject[] Spurts(SceneBuilder scene)
    {
        var holder = scene.Object("SpurtTemplates");
        holder.SetActive(false);
        var templates = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            var lump = new GameObject("Spurt" + i);
            lump.Transform.SetParent(holder.Transform, false);
            float s = 0.05f + i * 0.01f;
            Props.Shape(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Capsule, "Lump", lump.Transform, Vector3.Zero, new Vector3(s, s * 0.8f, s), i == 4 ? Color.White : HoseScene.LumpColor);
            var body = lump.AddComponent<Rigidbody>();
            body.Mass = 1f;
            lump.AddComponent<SphereCollider>().Radius = s * 0.5f;
            templates[i] = lump;
        }

        return templates;
    }
}
