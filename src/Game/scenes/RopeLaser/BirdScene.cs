using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// Scenes 75 and 147, "Free the bird": a birdcage hangs on a rope from the ceiling beam, a little
/// bird inside. He holds scissors; their tips touching the rope cut it, the cage drops to the
/// floor and the bird looks round and flies off. In the guarded cage a tripwire glows round the
/// cage and the top of the rope, open only on the rope's middle.
/// </summary>
public static class BirdScene
{
    public const string CutEffect = "fx_target_hit";
    public const string TripEffect = "fx_explosion_lightning";

    public static void Build(SceneBuilder scene, SceneStart start, BirdSettings settings)
    {
        var view = new StageOptions { CameraPosition = new Vector3(-0.4f, 1.5f, -4.4f), LookAt = new Vector3(-0.4f, 1.3f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var hook = settings.HookAt;

        Props.Rounded("CeilingBeam", null, hook + new Vector3(0f, 0.06f, 0.05f), new Vector3(0.9f, 0.1f, 0.2f), Color.FromHex("#A47551"), 0.02f);
        Props.Shape(PrimitiveType.Sphere, "Hook", null, hook, new Vector3(0.04f), BirdProps.Brass);
        var loop = hook - new Vector3(0f, settings.RopeLength, 0f);
        var cage = BirdProps.Cage(loop, settings.CageRadius, settings.CageHeight);
        var bird = BirdProps.Bird(cage.Transform, settings.CageHeight * 0.35f);
        var cutter = BirdProps.Rope(hook, cage.GetComponent<Rigidbody>()!, new Vector3(0f, settings.CageHeight + 0.06f, 0f));
        cutter.bird = bird;
        var look = scene.Object("LookTarget");
        look.Transform.Position = loop + new Vector3(0.6f, -0.2f, -0.6f);
        cutter.lookTarget = look.Transform;
        var sky = scene.Object("FlyTarget");
        sky.Transform.Position = new Vector3(-1.9f, 3.1f, 0.6f);
        cutter.flyTarget = sky.Transform;
        var cutAt = new Vector3(hook.X, settings.CutHeight, hook.Z);
        cutter.particle = Props.Burst("CutBurst", null, cutAt, Color.FromHex("#FFF3BF"), BirdProps.Feathers, 30);
        Shadows.Under(scene, "CageShadow", cage.Transform, 0f, 0.45f, fadeHeight: 1.6f);

        var tips = BirdProps.Scissors(hero);
        var tripwires = new List<RedWarning>();
        var detour = Array.Empty<Vector3>();
        if (settings.Tripwire)
        {
            float r = settings.CageRadius + 0.06f;
            var round = loop - new Vector3(0f, (settings.CageHeight + 0.06f) * 0.5f, 0f);
            tripwires.Add(Guard(HeistProps.Pad("RedWarning", round, new Vector3(r * 2f, settings.CageHeight + 0.14f, 0.4f)), level));
            var top = hook - new Vector3(0f, 0.16f, 0f);
            tripwires.Add(Guard(HeistProps.Pad("RedWarning", top, new Vector3(0.34f, 0.2f, 0.4f)), level));
            // Out to the right of the cage, up to the gap, then in.
            detour = new[] { new Vector3(hook.X + r + 0.42f, loop.Y - settings.CageHeight, hook.Z), new Vector3(hook.X + r + 0.42f, settings.CutHeight, hook.Z) };
        }

        var handles = SceneHandles.Keep(scene, new BirdHandles(cutter, tips, cutAt, detour, tripwires.ToArray()));
        Reaction.Watch(scene, hero, () => cutter.cutted, () => handles.Tripped, CutEffect, TripEffect);
    }

    private static RedWarning Guard(GameObject pad, LevelScene level)
    {
        var warning = pad.AddComponent<RedWarning>();
        warning.dlight = level.Stage.Fill;
        return warning;
    }
}
