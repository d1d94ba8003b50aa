using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Lights;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// Scene 15, "Turn on the lamp": a dark bedroom at night. He holds the knob of a ceiling lamp's
/// pull cord up under the lamp; pulling it all the way down clicks the lamp on: it flickers,
/// catches, and the room is bright.
/// </summary>
public static class LampScene
{
    public const string ClickEffect = "fx_target_hit";
    public static readonly Color BulbGlow = Color.FromHex("#FFE066");

    public static void Build(SceneBuilder scene, SceneStart start, LampSettings settings)
    {
        float s = settings.Scale;
        var view = new StageOptions
        {
            CameraPosition = new Vector3(-0.2f, 1.55f, -4.9f) * s,
            LookAt = new Vector3(-0.2f, 1.42f, 0f) * s,
            WallTop = Color.FromHex("#C9D8FF"),
            WallBottom = Color.FromHex("#FFE1C7"),
            BackdropDistance = 3f * s,
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Scale = s } });
        var hero = level.Player;
        var room = NightRoom.Darken(scene, level.Stage, LightHandle.OffIntensity, LightHandle.OnIntensity, startLit: false);
        NightRoom.Window(scene, new Vector3(0.75f, 1.7f, 2.9f) * s, 0.75f * s);
        Bedside(scene, s);

        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt * s;
        var knob = Knob(hero, s);
        var (shade, lit) = Lamp(scene, settings.LampAt * s, s);
        var cord = knob.AddComponent<LightHandle>();
        cord.directLight = level.Stage.Key;
        cord.sp2 = lit;
        // The cord hangs from where he holds it up once play starts, not from where his hand rose from.
        cord.Enabled = false;
        scene.Object("WakeCord").AddComponent<WakeOnPlay>().wake = new Component[] { cord };

        var line = scene.Object("PullCord");
        var strand = line.AddComponent<LineRenderer>();
        strand.Width = 0.012f * s;
        strand.Color = Color.FromHex("#FFF3E0");
        var hang = line.AddComponent<Strand>();
        hang.from = shade;
        hang.to = knob.Transform;

        Reaction.Watch(scene, hero, () => cord.isEnd, winEffect: ClickEffect);
        SceneHandles.Keep(scene, new LampHandles(cord, room));
    }

    /// <summary>The wooden bead at the cord's end, in his fist.</summary>
    private static GameObject Knob(Prefabs.Character hero, float s)
    {
        var knob = new GameObject("CordKnob");
        knob.Transform.SetParent(hero.RightHand.Transform, false);
        knob.Transform.LocalPosition = Hanging.Fist;
        var bead = Props.Shape(PrimitiveType.Sphere, "Bead", knob.Transform, Vector3.Zero, new Vector3(0.05f, 0.07f, 0.05f), Color.FromHex("#E8A860"));
        bead.Transform.Position = knob.Transform.Position + new Vector3(0f, 0.02f * s, 0f);
        return knob;
    }

    /// <summary>The ceiling lamp: a rod from the ceiling, a wide shade, a dull bulb, and the lit bulb with its glow and its cone of light, switched off.</summary>
    private static (Transform CordTop, GameObject Lit) Lamp(SceneBuilder scene, Vector3 at, float s)
    {
        var lamp = scene.Object("CeilingLamp");
        lamp.Transform.Position = at;
        Props.Shape(PrimitiveType.Cylinder, "Rod", lamp.Transform, new Vector3(0f, 0.5f * s, 0f), new Vector3(0.025f, 0.5f, 0.025f) * s, Color.FromHex("#8E7C6A"));
        Props.Shape(PrimitiveType.Cone, "Shade", lamp.Transform, new Vector3(0f, 0.02f * s, 0f), new Vector3(0.5f, 0.2f, 0.5f) * s, Color.FromHex("#FF8FA3"));
        Props.Shape(PrimitiveType.Sphere, "Bulb", lamp.Transform, new Vector3(0f, -0.08f * s, 0f), new Vector3(0.12f, 0.14f, 0.12f) * s, Color.FromHex("#D8D4C8"));

        var lit = new GameObject("LitBulb");
        lit.Transform.SetParent(lamp.Transform, false);
        NightRoom.Glowing(Props.Shape(PrimitiveType.Sphere, "Glow", lit.Transform, new Vector3(0f, -0.08f * s, 0f), new Vector3(0.13f, 0.15f, 0.13f) * s, BulbGlow));
        NightRoom.Glowing(Props.Shape(PrimitiveType.Sphere, "Halo", lit.Transform, new Vector3(0f, -0.08f * s, 0f), new Vector3(0.42f) * s, Color.FromHex("#FFF2A8")), 0.35f);
        NightRoom.Glowing(Props.Shape(PrimitiveType.Cone, "Beam", lit.Transform, new Vector3(0f, -0.75f * s, 0f), new Vector3(1.3f, 0.7f, 1.3f) * s, Color.FromHex("#FFF6C0")), 0.08f);
        lit.SetActive(false);

        var top = new GameObject("CordTop");
        top.Transform.SetParent(lamp.Transform, false);
        top.Transform.LocalPosition = new Vector3(0.1f * s, -0.02f * s, 0f);
        return (top.Transform, lit);
    }

    /// <summary>A bed's end and a night table in the corner, so the room reads as a bedroom.</summary>
    private static void Bedside(SceneBuilder scene, float s)
    {
        var bed = scene.Object("Bed");
        bed.Transform.Position = new Vector3(1.05f, 0f, 0.9f) * s;
        Props.Rounded("Mattress", bed.Transform, new Vector3(0f, 0.38f, 0f) * s, new Vector3(1.2f, 0.22f, 1.9f) * s, Color.FromHex("#FFFFFF"), 0.06f * s);
        Props.Rounded("Blanket", bed.Transform, new Vector3(0f, 0.46f, -0.25f) * s, new Vector3(1.24f, 0.12f, 1.3f) * s, Color.FromHex("#7FB2FF"), 0.05f * s);
        Props.Rounded("Frame", bed.Transform, new Vector3(0f, 0.15f, 0f) * s, new Vector3(1.3f, 0.3f, 2f) * s, Color.FromHex("#C58B5C"), 0.04f * s);
        Props.Rounded("Pillow", bed.Transform, new Vector3(0f, 0.55f, 0.7f) * s, new Vector3(0.8f, 0.14f, 0.35f) * s, Color.FromHex("#FFF4F4"), 0.06f * s);
        var table = scene.Object("NightTable");
        table.Transform.Position = new Vector3(-1.25f, 0f, 1.2f) * s;
        Props.Rounded("Cabinet", table.Transform, new Vector3(0f, 0.3f, 0f) * s, new Vector3(0.5f, 0.6f, 0.45f) * s, Color.FromHex("#E0A872"), 0.04f * s);
        Props.Shape(PrimitiveType.Sphere, "Knob", table.Transform, new Vector3(0f, 0.42f, -0.23f) * s, new Vector3(0.05f) * s, Color.FromHex("#8C5A3A"));
    }
}
