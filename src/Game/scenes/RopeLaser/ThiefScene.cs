using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Rope;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The thief on a rope (30, 90, 122): a gloved hand hangs on a rope from a hatch in the vault's
/// ceiling, a diamond on a stand below. The player drags the hand down to the diamond; the taut
/// rope follows from the hatch, and if it crosses a fan's blades it is torn and the thief drops.
/// </summary>
/// <remarks>
/// The player plays the thief's hand itself, so the scene has no character: the hand object is
/// the "RightHand", tagged as the hand, and the drag handle is its own.
/// </remarks>
public static class ThiefScene
{
    public const string WinEffect = "fx_target_hit";
    public const string TornEffect = "fx_explosion_lightning";

    public static void Build(SceneBuilder scene, SceneStart start, ThiefSettings settings)
    {
        var playView = new Vector3(0f, 1.42f, -4.4f);
        var playLook = new Vector3(0f, 1.38f, 0f);
        var view = new StageOptions { CameraPosition = playView, LookAt = playLook, Sky = LaserScene.Wall, WallTop = LaserScene.Wall, WallBottom = LaserScene.WallLow, Floor = LaserScene.Floor };
        var level = LevelScene.Build(scene, start with { Rig = SceneRig.None }, new LevelSceneOptions { Stage = view });
        var hatch = settings.HatchAt;

        Props.Rounded("Ceiling", null, new Vector3(0f, hatch.Y + 0.08f, 0.1f), new Vector3(2.4f, 0.12f, 0.6f), ThiefProps.Hatch, 0.03f);
        Props.Shape(PrimitiveType.Cylinder, "HatchRim", null, hatch + new Vector3(0f, 0.02f, 0f), new Vector3(0.22f, 0.02f, 0.22f), Color.FromHex("#212529"));

        var holderObject = scene.Object("RopeHolder");
        holderObject.Transform.Position = hatch;
        var holderBody = holderObject.AddComponent<Rigidbody>();
        holderBody.Mass = 2f;
        holderBody.Constraints = RigidbodyConstraints.FreezeRotation;
        // A winch in the hatch: it gives a little up and down, and holds the rope.
        var rail = holderObject.AddComponent<ConfigurableJoint>();
        rail.XMotion = rail.ZMotion = ConfigurableJointMotion.Locked;
        rail.YMotion = ConfigurableJointMotion.Limited;
        rail.LinearLimit = 0.03f;
        holderObject.AddComponent<RopeHolder>();

        var handAt = hatch - new Vector3(0f, settings.StartDrop, 0f);
        var thief = scene.Object(GameNames.Hand);
        thief.Tag = GameNames.HandTag;
        thief.Transform.Position = handAt;
        var glove = ThiefProps.GloveLook(thief.Transform);
        glove.Transform.Rotation = EulerMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        // A size bigger than life, so the thief's hand reads at the vault's distance.
        glove.Transform.LocalScale = new Vector3(1.5f);
        var handBody = Props.Kinematic(thief);
        var palm = thief.AddComponent<BoxCollider>();
        palm.Size = new Vector3(0.16f, 0.16f, 0.16f);
        palm.Center = new Vector3(0f, -0.07f, 0f);
        thief.AddComponent<ThiefHandController>();

        var handleObject = new GameObject(PlayerArmRig.HandleName) { Layer = GameLayers.MoveIK, CreationStage = CreationStages.Default + 10 };
        handleObject.Transform.Position = handAt;
        var grab = handleObject.AddComponent<SphereCollider>();
        grab.IsTrigger = true;
        grab.Radius = 0.15f;
        var handle = handleObject.AddComponent<MoveIK>();
        new GameObject(GameNames.ReachTarget).Transform.SetParent(handleObject.Transform, false);

        var solverObject = scene.Object("RopeSolver");
        solverObject.AddComponent<RopeSolver>();
        var ropeObject = scene.Object("Rope", solverObject.Transform);
        ropeObject.Transform.Position = hatch;
        var rope = ropeObject.AddComponent<Rope>();
        rope.particleCount = 24;
        rope.radius = 0.012f;
        rope.mass = 0.2f;
        rope.startBody = holderBody;
        rope.pinEnd = true;
        rope.endBody = handBody;
        rope.color = Color.FromHex("#E9C46A");
        var torn = solverObject.AddComponent<HandRopeCollision>();
        torn.hand = handBody;

        HeistProps.Stand("Stand", settings.DiamondAt - new Vector3(0f, 0.1f, 0f), 0.12f);
        var gem = HeistProps.Diamond("Diamond", settings.DiamondAt, 0.16f);
        var touch = gem.AddComponent<DiamondTouch>();

        var fans = new List<Vector3>();
        foreach (var (centre, radius) in settings.Fans)
        {
            ThiefProps.Fan("Fan", centre, radius, HandRopeCollision.Marker);
            fans.Add(centre);
        }

        Shadows.Under(scene, "HandShadow", thief.Transform, 0f, 0.3f, fadeHeight: 2.5f);
        if (settings.Opening)
        {
            // A low look along the vault at the stand and the fans, the ceiling out of the picture.
            OpeningShot.Build(scene, level, handle, glove, new Vector3(0.3f, 0.9f, -3f), new Vector3(0.1f, 0.75f, 0f));
        }

        SceneHandles.Keep(scene, new ThiefHandles(torn, touch, hatch, settings.DiamondAt, fans.ToArray(), thief.Transform));
        var sound = scene.Object("ThiefSound").AddComponent<ResultFace>();
        sound.won = () => touch.touched;
        sound.lost = () => torn.cutted;
        sound.winEffect = WinEffect;
        sound.loseEffect = TornEffect;
    }
}
