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
/// Scenes 22 "Strike a match", 107 "Light the stove" and 141 "Light the candle": he stands at a
/// table holding a match, a matchbox under his hand. Rubbing the hand fast along the box strikes
/// the match; enough strikes and it burns. Beside the box stands a gas stove that catches with it
/// (107), or a candle comes up out of the table to the burning match and is lit with it (141).
/// </summary>
public static class MatchScene
{
    public const string BoxName = StrikeSphere.BoxName;
    public const float MatchLength = 0.17f;
    public static readonly Vector3 BoxSize = new(0.3f, 0.05f, 0.42f);

    /// <summary>Where the match's foot sits between thumb and first finger, in the hand's space, and its lean past the thumb.</summary>
    private static readonly Vector3 MatchGrip = new(-0.045f, 0.07f, 0.025f);
    private const float MatchTilt = 70f;

    /// <summary>How far the candle's holder starts below where it comes up to: deep enough to hide the candle in its stand.</summary>
    private const float CandleSunk = 0.3f;
    private const float CandleHeight = 0.26f;

    /// <summary>The stand the candle comes up out of: a tall drum on the table, the candle inside it until the match burns.</summary>
    private const float StandHeight = 0.3f;

    public static void Build(SceneBuilder scene, SceneStart start, MatchSettings settings)
    {
        var view = new StageOptions
        {
            // Nearly level, so the plane the hand is dragged in stands upright over the box and the hand rubs along it.
            CameraPosition = new Vector3(-0.28f, 1.4f, -3.3f),
            LookAt = new Vector3(-0.28f, 1.0f, 0f),
            WallTop = Color.FromHex("#FFE2B8"),
            WallBottom = Color.FromHex("#FFF3E2"),
        };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var hand = hero.RightHand.Transform.Position;
        float top = settings.TableHeight;
        Table.Build(scene, new Vector3(-0.1f, 0f, hand.Z - 0.22f), new Vector2(1.5f, 0.55f), top, TableLook.Cloth(Color.FromHex("#BDE8FF")));

        var box = Matches.Box(BoxName, new Vector3(hand.X - 0.02f, top + BoxSize.Y * 0.5f, hand.Z + 0.02f), BoxSize);
        var spark = Matches.Spark(scene);
        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        var (head, flame) = Matches.Held(hero.RightHand.Transform, MatchGrip, MatchTilt, MatchLength, spark, 0.9f);

        LightCandleAB? candle = null;
        Func<int> struck;
        if (settings.Target == MatchTarget.Candle)
        {
            var ab = box.AddComponent<MatchBoxAB>();
            ab.fire = flame;
            ab.fireSpark = spark;
            ab.colMaxCount = settings.Strikes;
            candle = Candle(scene, new Vector3(hand.X + 0.36f, top, head.Position.Z));
            ab.candle = candle;
            struck = () => ab.colCurrentCount;
            Reaction.Watch(scene, hero, () => candle.fire is { ActiveSelf: true });
        }
        else
        {
            var plain = box.AddComponent<MatchBox>();
            plain.fire = flame;
            plain.fireSpark = spark;
            plain.colMaxCount = settings.Strikes;
            struck = () => plain.colCurrentCount;
            if (settings.Target == MatchTarget.Stove)
            {
                Stove(scene, new Vector3(hand.X + 0.42f, top, hand.Z + 0.05f), flame);
            }

            Reaction.Watch(scene, hero, () => flame.ActiveSelf);
        }

        Shadows.Under(scene, "HandShadow", hero.RightHand.Transform, top, 0.22f, fadeHeight: 0.5f);
        SceneHandles.Keep(scene, new MatchHandles(box.Transform, struck, settings.Strikes, head, flame, candle));
    }

    /// <summary>
    /// A striped candle in a holder, sunk out of sight under the table top. Its wick's sense
    /// reaches a little round it, so a flame seen touching the wick lights it.
    /// </summary>
    private static LightCandleAB Candle(SceneBuilder scene, Vector3 foot)
    {
        Props.Shape(PrimitiveType.Cylinder, "CandleStand", null, foot + new Vector3(0f, StandHeight * 0.5f, 0f), new Vector3(0.15f, StandHeight * 0.5f, 0.15f), Color.FromHex("#FF8FB6"));
        Props.Shape(PrimitiveType.Torus, "StandRim", null, foot + new Vector3(0f, StandHeight, 0f), new Vector3(0.15f, 0.1f, 0.15f), Color.FromHex("#FFD43B"));

        // The riser stands so that the holder, at its raised height, puts the candle's foot on the stand.
        var riser = scene.Object("CandleRiser");
        riser.Transform.Position = foot + new Vector3(0f, StandHeight - MatchBoxAB.CandleRaisedY, 0f);
        var holder = new GameObject("CandleHolder");
        holder.Transform.SetParent(riser.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, MatchBoxAB.CandleRaisedY - CandleSunk, 0f);
        Props.Shape(PrimitiveType.Cylinder, "Dish", holder.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(0.16f, 0.01f, 0.16f), Color.FromHex("#FFD43B"));
        Props.Shape(PrimitiveType.Cylinder, "Wax", holder.Transform, new Vector3(0f, CandleHeight * 0.5f, 0f), new Vector3(0.07f, CandleHeight * 0.5f, 0.07f), Color.White);
        for (int i = 0; i < 3; i++)
        {
            Props.Shape(PrimitiveType.Cylinder, "Stripe", holder.Transform, new Vector3(0f, CandleHeight * (0.2f + i * 0.3f), 0f), new Vector3(0.073f, 0.016f, 0.073f), Color.FromHex("#7C5CFF"));
        }

        Props.Shape(PrimitiveType.Cylinder, "Thread", holder.Transform, new Vector3(0f, CandleHeight + 0.015f, 0f), new Vector3(0.012f, 0.018f, 0.012f), Color.FromHex("#3A2A22"));
        var wick = Props.TriggerBox("CandleWick", holder.Transform, new Vector3(0f, CandleHeight + 0.02f, 0f), new Vector3(0.08f, 0.12f, 0.3f));
        var candle = wick.AddComponent<LightCandleAB>();
        var fire = Matches.Glow(Props.Shape(PrimitiveType.Sphere, "CandleFire", holder.Transform, new Vector3(0f, CandleHeight + 0.08f, 0f), new Vector3(0.055f, 0.1f, 0.055f), Tableware.Flame));
        fire.SetActive(false);
        candle.fire = fire;
        return candle;
    }

    /// <summary>A little gas stove: a white hob, a dark burner, and a ring of blue flames that catch with the match.</summary>
    private static void Stove(SceneBuilder scene, Vector3 at, GameObject match)
    {
        var stove = scene.Object("Stove");
        stove.Transform.Position = at;
        Props.Rounded("Hob", stove.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(0.4f, 0.06f, 0.36f), Color.FromHex("#F4F4F4"), 0.02f);
        Props.Shape(PrimitiveType.Cylinder, "Burner", stove.Transform, new Vector3(0f, 0.07f, 0f), new Vector3(0.16f, 0.012f, 0.16f), Color.FromHex("#3A3A46"));
        Props.Shape(PrimitiveType.Torus, "Grate", stove.Transform, new Vector3(0f, 0.09f, 0f), new Vector3(0.26f, 0.1f, 0.26f), Color.FromHex("#2B2B33"));
        Props.Shape(PrimitiveType.Sphere, "Knob", stove.Transform, new Vector3(0.14f, 0.06f, -0.17f), new Vector3(0.05f), Color.FromHex("#E94B3C"));
        var ring = new GameObject("BurnerFlames");
        ring.Transform.SetParent(stove.Transform, false);
        ring.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            Matches.Glow(Props.Shape(PrimitiveType.Cone, "BlueFlame", ring.Transform, new Vector3(MathF.Cos(a) * 0.07f, 0.02f, MathF.Sin(a) * 0.07f), new Vector3(0.03f, 0.05f, 0.03f), Color.FromHex("#4DABF7")));
        }

        ring.SetActive(false);
        var catches = stove.AddComponent<CatchesWith>();
        catches.source = match;
        catches.flame = ring;
    }
}
