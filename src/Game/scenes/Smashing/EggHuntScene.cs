using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Feeding;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 88, "Egg hunt": two bunnies dash to and fro along a table, each hugging a painted egg.
/// The hand held in a bunny's way catches it: the bunny goes limp, hangs on to its egg in the
/// fist for a moment and drops off, and the egg is carried to the basket. Two eggs win.
/// </summary>
public static class EggHuntScene
{
    public static readonly Color Fur = Color.FromHex("#FFFFFF");
    public static readonly Color EarInside = Color.FromHex("#FFB3C7");
    public static readonly Color Wicker = Color.FromHex("#C8893F");
    public static readonly Color Cloth = Color.FromHex("#8ED081");
    public static readonly Color Eye = Color.FromHex("#2B2B3A");
    public const float EggRadius = 0.045f;

    public static void Build(SceneBuilder scene, SceneStart start, EggHuntSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var handBody = hero.RightHand.GetComponent<Rigidbody>()!;

        float top = settings.TableTop;
        var table = Props.Shape(PrimitiveType.RoundedBox, "Table", null, new Vector3(-0.8f, top * 0.5f, -0.3f), new Vector3(2.3f, top, 0.9f), Cloth);
        Props.Solid(table, Vector3.One);

        var runners = new HwRunner[settings.Lanes.Length];
        var bunnies = new Bunny[settings.Lanes.Length];
        var eggs = new GameObject[settings.Lanes.Length];
        for (int i = 0; i < settings.Lanes.Length; i++)
        {
            (runners[i], bunnies[i], eggs[i]) = RunningBunny(scene, i, settings.Lanes[i], hero, handBody);
        }

        var basket = Basket(settings.BasketAt, settings.Lanes);
        basket.Hand = hero.RightHand;
        Reaction.Watch(scene, hero, () => basket.counter >= 2, winEffect: "fx_coin");
        SceneHandles.Keep(scene, new EggHuntHandles(runners, bunnies, eggs, basket));
    }

    private static (HwRunner, Bunny, GameObject) RunningBunny(SceneBuilder scene, int index, BunnyLane lane, Character hero, Rigidbody handBody)
    {
        var right = scene.Object("BunnyRight" + index);
        right.Transform.Position = lane.Right;
        var left = scene.Object("BunnyLeft" + index);
        left.Transform.Position = lane.Left;

        // It starts on its lane, a little in from the right mark, heading left.
        var runnerObject = scene.Object("BunnyRunner" + index);
        runnerObject.Transform.Position = Vector3.Lerp(lane.Right, lane.Left, 0.35f);
        runnerObject.Transform.LookAt(lane.Left, Vector3.UnitY);
        var runner = runnerObject.AddComponent<HwRunner>();
        runner.leftTarget = left.Transform;
        runner.righttTarget = right.Transform;
        runner.handParent = hero.RightHand.Transform;
        runnerObject.AddComponent<Hop>();

        var animated = new GameObject("AnimatedBunny");
        animated.Transform.SetParent(runnerObject.Transform, false);
        var ears = BunnyBody(animated.Transform, hugging: true);
        Painted(EggLook(animated.Transform, new Vector3(0f, 0.09f, 0.1f), lane.Egg), lane.Egg);

        // The hand meets the bunny through this volume, deep enough to catch it across its lane.
        var touch = Props.TriggerBox("Bunny", runnerObject.Transform, new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.2f, 0.36f));
        Props.Kinematic(touch);
        var bunny = touch.AddComponent<Bunny>();
        bunny.bunny = runnerObject;
        bunny.animationBunny = animated;
        bunny.ears = ears;
        bunny.handRb = handBody;

        // The egg in the fist, and the limp bunny hanging on to it, wait in the hand until the catch.
        var hold = new GameObject("EggHold" + index);
        hold.Transform.SetParent(hero.RightHand.Transform, false);
        hold.Transform.LocalPosition = new Vector3(0f, -0.02f, 0.1f + index * 0.03f);
        bunny.eggTrans = hold.Transform;
        var egg = Egg.Build("Egg" + index, EggHuntBasketTrigger.EggTag, EggRadius);
        Painted(egg.Transform.Find("Shell")!.GameObject, lane.Egg);
        egg.Transform.SetParent(hold.Transform, false);
        egg.SetActive(false);
        var ragdoll = RagdollBunny(hold.Transform, egg, index);
        bunny.ragdollBunny = ragdoll;
        bunny.ragdollEgg = egg;
        // The egg shows with the limp bunny; it is the bunny's own.
        ragdoll.AddComponent<ShowWith>().target = egg;
        return (runner, bunny, egg);
    }

    /// <summary>A round white bunny, nose toward +Z; its ears are returned so they can be hidden with it.</summary>
    private static GameObject BunnyBody(Transform parent, bool hugging)
    {
        Props.Shape(PrimitiveType.Sphere, "Body", parent, new Vector3(0f, 0.09f, 0f), new Vector3(0.16f, 0.15f, 0.2f), Fur);
        Props.Shape(PrimitiveType.Sphere, "Head", parent, new Vector3(0f, 0.19f, 0.07f), new Vector3(0.12f, 0.11f, 0.12f), Fur);
        Props.Shape(PrimitiveType.Sphere, "Tail", parent, new Vector3(0f, 0.1f, -0.1f), new Vector3(0.06f, 0.06f, 0.06f), Fur);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Shape(PrimitiveType.Sphere, "Eye", parent, new Vector3(side * 0.035f, 0.205f, 0.125f), new Vector3(0.018f, 0.022f, 0.01f), Eye);
            Props.Shape(PrimitiveType.Sphere, "Foot", parent, new Vector3(side * 0.05f, 0.015f, 0.05f), new Vector3(0.05f, 0.03f, 0.08f), Fur);
            if (hugging)
            {
                Props.Shape(PrimitiveType.Capsule, "Arm", parent, new Vector3(side * 0.055f, 0.1f, 0.08f), new Vector3(0.03f, 0.03f, 0.03f), Fur, new Vector3(70f, 0f, side * -20f));
            }
        }

        Props.Shape(PrimitiveType.Sphere, "Nose", parent, new Vector3(0f, 0.18f, 0.13f), new Vector3(0.02f, 0.016f, 0.012f), EarInside);
        var ears = new GameObject("Ears");
        ears.Transform.SetParent(parent, false);
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = Props.Shape(PrimitiveType.Sphere, "Ear", ears.Transform, new Vector3(side * 0.03f, 0.3f, 0.05f), new Vector3(0.035f, 0.13f, 0.025f), Fur, new Vector3(0f, 0f, side * -12f));
            Props.Shape(PrimitiveType.Sphere, "Inside", ear.Transform, new Vector3(0f, 0f, 0.3f), new Vector3(0.6f, 0.8f, 0.5f), EarInside);
        }

        return ears;
    }

    private static GameObject EggLook(Transform parent, Vector3 at, string color) =>
        Props.Shape(PrimitiveType.Sphere, "Egg", parent, at, new Vector3(EggRadius * 2f, EggRadius * 2.5f, EggRadius * 2f), Color.FromHex(color));

    /// <summary>Paints an egg its colour with a white band round its middle.</summary>
    private static GameObject Painted(GameObject shell, string color)
    {
        shell.GetComponent<MeshRenderer>()!.Material.Color = Color.FromHex(color);
        Props.Shape(PrimitiveType.Cylinder, "Band", shell.Transform, Vector3.Zero, new Vector3(1.03f, 0.06f, 1.03f), Fur);
        return shell;
    }

    /// <summary>
    /// The limp bunny that hangs from its egg once caught: a body and two paws, each paw fixed to
    /// the egg and tied to the body by a short spring, so it dangles and drops once both let go.
    /// </summary>
    private static GameObject RagdollBunny(Transform hold, GameObject egg, int index)
    {
        var root = new GameObject("RagdollBunny" + index);
        root.Transform.SetParent(hold, false);
        var torso = new GameObject("Torso");
        torso.Transform.SetParent(root.Transform, false);
        torso.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        torso.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
        BunnyBody(torso.Transform, hugging: false);
        var torsoBody = torso.AddComponent<Rigidbody>();
        torsoBody.Mass = 0.08f;
        torsoBody.AngularDrag = 2f;
        var shape = torso.AddComponent<SphereCollider>();
        shape.Radius = 0.08f;
        shape.Center = new Vector3(0f, 0.1f, 0f);
        var eggBody = egg.GetComponent<Rigidbody>()!;
        var physical = root.AddComponent<PhysicalEgg>();
        var paws = new GameObject[2];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -1f : 1f;
            var paw = Props.Shape(PrimitiveType.Sphere, side == 0 ? "LeftPaw" : "RightPaw", root.Transform, new Vector3(x * 0.04f, -0.04f, 0f), new Vector3(0.035f, 0.035f, 0.035f), Fur);
            var body = paw.AddComponent<Rigidbody>();
            body.Mass = 0.01f;
            paw.AddComponent<FixedJoint>().ConnectedBody = eggBody;
            var arm = paw.AddComponent<SpringJoint>();
            arm.ConnectedBody = torsoBody;
            arm.Spring = 60f;
            arm.Damper = 2f;
            arm.MaxDistance = 0.02f;
            paws[side] = paw;
        }

        physical.bunnyLH = paws[0];
        physical.bunnyRH = paws[1];
        root.SetActive(false);
        return root;
    }

    /// <summary>A wicker basket with a handle; the eggs brought to it sit inside, hidden until they come.</summary>
    private static EggHuntBasketTrigger Basket(Vector3 at, BunnyLane[] lanes)
    {
        var basket = new GameObject("Basket");
        basket.Transform.Position = at;
        var bowl = Primitives.CreateObject(Primitives.Frustum(0.12f, 0.17f, 0.16f, 20), "Bowl", Wicker, basket.Transform);
        bowl.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        Props.Shape(PrimitiveType.Torus, "Brim", basket.Transform, new Vector3(0f, 0.16f, 0f), new Vector3(0.34f, 0.2f, 0.34f), Color.FromHex("#A96B2C"));
        var handle = Props.Shape(PrimitiveType.Torus, "Handle", basket.Transform, new Vector3(0f, 0.16f, 0f), new Vector3(0.3f, 0.12f, 0.3f), Color.FromHex("#A96B2C"), new Vector3(90f, 90f, 0f));
        handle.GetComponent<MeshRenderer>()!.CastShadows = false;
        var volume = Props.TriggerBox("BasketMouth", basket.Transform, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.3f, 0.4f));
        Props.Kinematic(volume);
        var trigger = volume.AddComponent<EggHuntBasketTrigger>();
        var goals = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            var goal = Painted(EggLook(basket.Transform, new Vector3(i == 0 ? -0.04f : 0.05f, 0.15f, i * 0.03f), lanes[i % lanes.Length].Egg), lanes[i % lanes.Length].Egg);
            goal.Transform.LocalEulerAngles = new Vector3(0f, 0f, i == 0 ? 20f : -25f);
            goal.SetActive(false);
            goals[i] = goal;
        }

        trigger.goalEgg1 = goals[0];
        trigger.goalEgg2 = goals[1];
        return trigger;
    }
}
