using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Levels.Physics.Water;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The piñata scenes (11, and the cat's 131): a striped donkey hangs on a short rope of links from
/// the ceiling beam, in reach of the hand. Every hard swipe through it knocks sweets out; the last
/// bursts it into pieces.
/// </summary>
public static class PinataScene
{
    public const string HitEffect = "fx_target_hit";
    public const string BurstEffect = "fx_explosion_acid";

    public static void Build(SceneBuilder scene, SceneStart start, PinataSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var options = start.Rig == SceneRig.Cat ? LevelSceneOptions.ForCat() with { Stage = view } : new LevelSceneOptions { Stage = view };
        var level = LevelScene.Build(scene, start, options);
        var hook = settings.HookAt;

        Props.Rounded("CeilingBeam", null, hook + new Vector3(0f, 0.06f, 0.05f), new Vector3(0.9f, 0.1f, 0.2f), Color.FromHex("#A47551"), 0.02f);
        var hookObject = new GameObject("Hook");
        hookObject.Transform.Position = hook;
        Props.Shape(PrimitiveType.Sphere, "HookLook", hookObject.Transform, Vector3.Zero, new Vector3(0.04f), Color.FromHex("#ADB5BD"));
        var above = Props.Kinematic(hookObject);
        float l = settings.LinkLength;
        for (int i = 0; i < settings.Links; i++)
        {
            // Each link is the child of the one above; its look carries the scale, so the scales do not pile up down the rope.
            var link = new GameObject("PinataRope");
            link.Transform.SetParent(above.Transform, false);
            link.Transform.Position = hook - new Vector3(0f, (i + 0.5f) * l, 0f);
            Props.Shape(PrimitiveType.Cylinder, "Cord", link.Transform, Vector3.Zero, new Vector3(0.018f, l * 0.5f, 0.018f), Color.FromHex("#C9A27E"));
            above = Link(link, l * 0.5f, 0.05f, above);
        }

        float s = settings.Size;
        var middle = hook - new Vector3(0f, settings.Links * l + s * 0.3f, 0f);
        var pinataBody = new GameObject("Pinata");
        pinataBody.Transform.SetParent(above.Transform, true);
        pinataBody.Transform.Position = middle;
        Props.Solid(pinataBody, settings.Egg ? PinataProps.EggShape * s : new Vector3(s * 1.1f, s * 0.6f, s * 0.45f));
        var body = Link(pinataBody, s * 0.3f, 2.5f, above);
        // Heavy in the air, so a blow swings it a hand's width, not out of reach.
        body.Drag = 3f;
        body.AngularDrag = 5f;
        var pinata = pinataBody.AddComponent<Pinata>();
        pinata.count = settings.Count;
        pinata.pinata = settings.Egg ? PinataProps.Egg(pinataBody.Transform, s) : PinataProps.Donkey(pinataBody.Transform, s);
        pinata.pinataParts = settings.Egg ? PinataProps.ShellPieces(pinataBody.Transform, s) : PinataProps.Pieces(pinataBody.Transform, s);
        if (settings.Egg)
        {
            pinataBody.AddComponent<CrackTheEgg>().egg = pinata.pinata;
        }

        pinata.candys = PinataProps.Treats(settings.FishTreats);
        scene.Object("TreatLayer").AddComponent<DropLayer>();

        var handles = SceneHandles.Keep(scene, new PinataHandles(pinata, pinataBody.Transform, s));
        Shadows.Under(scene, "PinataShadow", pinataBody.Transform, 0f, 0.5f, fadeHeight: 2f);
        if (level.Hero is { } hero)
        {
            InHand.Curl(hero);
            Reaction.Watch(scene, hero, () => handles.Pinata.count <= 0f, winEffect: BurstEffect);
        }
    }

    /// <summary>A link hung from the body above it by its top, free to swing.</summary>
    private static Rigidbody Link(GameObject link, float halfLength, float mass, Rigidbody above)
    {
        var body = link.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.AngularDrag = 1f;
        var joint = link.AddComponent<ConfigurableJoint>();
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.Anchor = new Vector3(0f, halfLength, 0f);
        link.AddComponent<PinataRope>();
        return body;
    }
}
