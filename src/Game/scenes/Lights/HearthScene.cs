using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Levels.Physics.Lights;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// Scene 60, "Light the fire": a cold blue evening. He holds a burning torch; beside him stands a
/// fire basket of logs inside a cage of bars, with a pan of two ice blocks on the grill over it.
/// Pushing the torch's tip in between the bars lights the logs: the room glows warm, and the ice
/// melts into water in the pan.
/// </summary>
public static class HearthScene
{
    public const string TorchTipName = "TorchTip";
    public static readonly Color Ice = new(0.62f, 0.86f, 1f, 0.85f);
    public static readonly Color Bars = Color.FromHex("#3B3B48");

    /// <summary>The pan is built at a quarter size, so the water's rise and spread are in the pan's own units.</summary>
    private const float PanScale = 0.25f;

    private static readonly Vector3 TorchGrip = new(-0.04f, 0.07f, 0.03f);
    private const float TorchTilt = 80f;

    public static void Build(SceneBuilder scene, SceneStart start, HearthSettings settings)
    {
        var view = new StageOptions
        {
            CameraPosition = new Vector3(-0.5f, 1.4f, -3.9f),
            LookAt = new Vector3(-0.5f, 1.0f, 0f),
            WallTop = Color.FromHex("#B9C8F0"),
            WallBottom = Color.FromHex("#E8ECFA"),
            Floor = Color.FromHex("#D9C7B5"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        level.Stage.Key.Color = NightRoom.Moonlight;
        level.Stage.Key.Intensity = 0.7f;

        var logs = settings.LogsAt;
        var (hearth, fire, glow) = Basket(scene, logs, settings.CageRadius);
        var (plane, ice) = Pan(scene, logs + new Vector3(0f, 0.3f, 0f));
        hearth.fire = fire;
        hearth.light = glow;
        hearth.plane = plane;
        hearth.metal = ice;

        var room = scene.Object("RoomGlow").AddComponent<RoomGlow>();
        room.source = glow;
        room.darkIntensity = 0f;
        room.litIntensity = LitFire.Blaze;
        room.darkSky = Color.FromHex("#5A6690");
        room.darkGround = Color.FromHex("#3E4566");
        room.litSky = Color.FromHex("#FFC48A");
        room.litGround = Color.FromHex("#D9865A");

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        var tip = Torch(hero.RightHand.Transform, settings.TorchLength);
        Shadows.Under(scene, "HandShadow", hero.RightHand.Transform, 0f, 0.3f, fadeHeight: 1.2f);
        Reaction.Watch(scene, hero, () => fire.ActiveSelf);
        SceneHandles.Keep(scene, new HearthHandles(hearth, tip, room));
    }

    /// <summary>The torch: a stick with a wrapped head burning at its tip; the tip is on the tools' layer, and only senses.</summary>
    private static Transform Torch(Transform hand, float length)
    {
        var torch = new GameObject("Torch");
        torch.Transform.SetParent(hand, false);
        torch.Transform.LocalPosition = TorchGrip;
        torch.Transform.LocalEulerAngles = new Vector3(0f, 0f, TorchTilt);
        Props.Shape(PrimitiveType.Cylinder, "Stick", torch.Transform, new Vector3(0f, length * 0.45f, 0f), new Vector3(0.035f, length * 0.45f, 0.035f), Color.FromHex("#A0693E"));
        Props.Shape(PrimitiveType.Cylinder, "Wrap", torch.Transform, new Vector3(0f, length * 0.92f, 0f), new Vector3(0.055f, 0.05f, 0.055f), Color.FromHex("#E8D8B0"));
        var tip = new GameObject(TorchTipName) { Layer = GameLayers.Tool };
        tip.Transform.SetParent(torch.Transform, false);
        tip.Transform.LocalPosition = new Vector3(0f, length, 0f);
        var sense = tip.AddComponent<Engine.Physics.SphereCollider>();
        sense.Radius = 0.04f;
        sense.IsTrigger = true;

        var flame = new GameObject("TorchFlame");
        flame.Transform.SetParent(tip.Transform, false);
        flame.AddComponent<HandFire>();
        Matches.Glow(Props.Shape(PrimitiveType.Sphere, "Outer", flame.Transform, new Vector3(0f, 0f, 0.06f), new Vector3(0.08f, 0.08f, 0.15f), Tableware.Flame));
        Matches.Glow(Props.Shape(PrimitiveType.Sphere, "Inner", flame.Transform, new Vector3(0f, 0f, 0.04f), new Vector3(0.04f, 0.04f, 0.08f), Color.FromHex("#FFF6B8")));
        return tip.Transform;
    }

    /// <summary>
    /// The fire basket on its legs with the logs, the hearth's trigger among them, the flames and
    /// their light (both waiting), and the cage of bars round it: its bars are drawn, and one solid
    /// side toward him stops the hand while the torch's tip reaches through.
    /// </summary>
    private static (LitFire Hearth, GameObject Fire, Light Glow) Basket(SceneBuilder scene, Vector3 logs, float cage)
    {
        var basket = scene.Object("FireBasket");
        basket.Transform.Position = logs;
        float floorDrop = logs.Y;
        Props.Shape(PrimitiveType.Cylinder, "Bowl", basket.Transform, new Vector3(0f, -0.08f, 0f), new Vector3(0.42f, 0.06f, 0.42f), Color.FromHex("#4A4A58"));
        foreach (float x in new[] { -0.15f, 0.15f })
        {
            Props.Shape(PrimitiveType.Cylinder, "Leg", basket.Transform, new Vector3(x, -floorDrop * 0.5f - 0.06f, 0f), new Vector3(0.03f, floorDrop * 0.5f - 0.06f, 0.03f), Bars);
        }

        for (int i = 0; i < 3; i++)
        {
            Props.Shape(PrimitiveType.Cylinder, "Log", basket.Transform, new Vector3(0f, -0.01f + i * 0.02f, 0f), new Vector3(0.07f, 0.17f, 0.07f), Color.FromHex(i == 1 ? "#8B5A2B" : "#A0693E"), new Vector3(0f, 60f * i, 90f));
        }

        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            Props.Shape(PrimitiveType.Cylinder, "Bar", basket.Transform, new Vector3(MathF.Cos(a) * cage, 0.12f, MathF.Sin(a) * cage), new Vector3(0.018f, 0.2f, 0.018f), Bars);
        }

        Props.Shape(PrimitiveType.Torus, "CageRim", basket.Transform, new Vector3(0f, 0.32f, 0f), new Vector3(cage * 2f, 0.15f, cage * 2f), Bars);
        var side = new GameObject("CageSide");
        side.Transform.SetParent(basket.Transform, false);
        side.Transform.LocalPosition = new Vector3(cage, 0.12f, 0f);
        Props.Solid(side, new Vector3(0.03f, 0.5f, 0.6f));

        var trigger = Props.TriggerBox("Hearth", basket.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.22f, 0.3f));
        var hearth = trigger.AddComponent<LitFire>();
        var fire = new GameObject("Fire");
        fire.Transform.SetParent(basket.Transform, false);
        Matches.Glow(Props.Shape(PrimitiveType.Cone, "Flame", fire.Transform, new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.3f, 0.26f), Tableware.Flame));
        Matches.Glow(Props.Shape(PrimitiveType.Cone, "Flame", fire.Transform, new Vector3(-0.07f, 0.08f, 0f), new Vector3(0.14f, 0.2f, 0.14f), Color.FromHex("#FF6B2C")));
        Matches.Glow(Props.Shape(PrimitiveType.Cone, "Flame", fire.Transform, new Vector3(0.07f, 0.08f, 0f), new Vector3(0.14f, 0.22f, 0.14f), Color.FromHex("#FF6B2C")));
        Matches.Glow(Props.Shape(PrimitiveType.Cone, "Core", fire.Transform, new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.16f, 0.12f), Color.FromHex("#FFF2A8")));
        fire.SetActive(false);
        var glow = basket.AddComponent<Light>();
        glow.Intensity = 0f;
        glow.Shadows = false;
        return (hearth, fire, glow);
    }

    /// <summary>The pan on the grill over the fire, two ice blocks in it and the water under them, a drop at first.</summary>
    private static (Transform Plane, Transform[] Ice) Pan(SceneBuilder scene, Vector3 at)
    {
        var grill = Props.Shape(PrimitiveType.Cylinder, "Grill", null, at, new Vector3(0.5f, 0.008f, 0.5f), Bars);
        var pan = new GameObject("Pan");
        pan.Transform.SetParent(grill.Transform.Parent, false);
        pan.Transform.Position = at + new Vector3(0f, 0.01f, 0f);
        pan.Transform.LocalScale = new Vector3(PanScale);
        Props.Shape(PrimitiveType.Cylinder, "PanBottom", pan.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 0.04f, 1.5f), Color.FromHex("#C9CED6"));
        Props.Shape(PrimitiveType.Torus, "PanRim", pan.Transform, new Vector3(0f, 0.16f, 0f), new Vector3(1.55f, 0.6f, 1.55f), Color.FromHex("#AEB5C0"));
        var water = new GameObject("PanWater");
        water.Transform.SetParent(pan.Transform, false);
        water.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        water.Transform.LocalScale = new Vector3(0.008f);
        Props.Shape(PrimitiveType.Cylinder, "Water", water.Transform, Vector3.Zero, new Vector3(34f, 1f, 34f), new Color(0.45f, 0.72f, 1f, 0.9f));

        var ice = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            var block = Props.Rounded("IceBlock", pan.Transform, new Vector3(i == 0 ? -0.3f : 0.32f, 0.32f, 0f), new Vector3(0.55f), Ice, 0.08f);
            block.Transform.LocalEulerAngles = new Vector3(0f, i * 25f, 0f);
            ice[i] = block.Transform;
        }

        return (water.Transform, ice);
    }
}
