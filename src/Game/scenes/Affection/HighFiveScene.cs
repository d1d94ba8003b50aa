using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Affection;

/// <summary>
/// Scenes 39 and 98: a row of raised hands slides past the player from right to left. Lifting
/// the hand into their way gives high fives (the first is enough); on the coin row every hand
/// holds out a coin for the palm to grab, and the row's end always wins.
/// </summary>
public static class HighFiveScene
{
    public static readonly Color SparkColor = Color.FromHex("#FFD23F");

    public static void Build(SceneBuilder scene, SceneStart start, HighFiveSettings settings)
    {
        var level = LevelScene.Build(scene, start);
        var hero = level.Player;
        var row = RaisedHands.Build("Hands", settings.FirstPalmAt, settings.HandCount, settings.Spacing);
        var five = row.Root.AddComponent<Highfive>();
        five.Hands = row.Root.Transform;
        five.HandSpeed = settings.HandSpeed;
        five.isCoin = settings.IsCoin;
        five.complete = level.Canvas.Complete;
        var end = scene.Object("EndPoint");
        end.Transform.Position = new Vector3(settings.EndX, settings.FirstPalmAt.Y, settings.FirstPalmAt.Z);
        five.EndPoint = end.Transform;

        // The palm's own face, tagged as the row looks for it, a little proud of the hand's box so it meets them first.
        var palm = new GameObject("HighFivePalm") { Tag = GameNames.RingTag };
        palm.Transform.SetParent(hero.RightHand.Transform, false);
        palm.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        Props.Solid(palm, new Vector3(0.13f, 0.16f, 0.09f));

        var fx = Props.Burst("HitFx", hero.RightHand.Transform, new Vector3(0f, 0.1f, 0f), SparkColor, Color.White, 30);
        fx.PlayOnAwake = true;
        var answer = fx.GameObject.AddComponent<HitAnswer>();
        answer.face = hero.Face;
        fx.GameObject.SetActive(false);
        five.HitFx = fx.GameObject;

        var coins = new List<GameObject>();
        if (settings.IsCoin)
        {
            var collector = hero.RightHand.AddComponent<CoinColletctor>();
            collector.Highfive = five;
            collector.coinFX = CoinSparkle();
            for (int i = 0; i < row.Palms.Count; i++)
            {
                coins.Add(RaisedHands.Coin("Coin" + i, row.Palms[i], CoinColletctor.CoinTag));
            }

            var chute = Props.TriggerBox("CoinEnd", null, end.Transform.Position + new Vector3(-0.4f, 0f, 0f), new Vector3(0.6f, 1.2f, 1.2f));
            chute.AddComponent<CoinEndPosition>();
        }

        Reaction.Watch(scene, hero, () => five.HitCount > 0 || five.count > 0);
        SceneHandles.Keep(scene, new HighFiveHandles(five, row.Palms, coins, new Vector3(hero.RightHand.Transform.Position.X, settings.FirstPalmAt.Y, settings.FirstPalmAt.Z)));
    }

    /// <summary>The pick-up sparkle spawned where a coin was caught: a golden burst that plays as it appears and clears itself away.</summary>
    private static GameObject CoinSparkle()
    {
        var fx = Props.Burst("CoinFX", null, Vector3.Zero, Color.FromHex("#FFC83D"), Color.FromHex("#FFF3B0"), 24);
        fx.PlayOnAwake = true;
        fx.GameObject.AddComponent<HitAnswer>().effect = "fx_target_hit";
        fx.GameObject.SetActive(false);
        return fx.GameObject;
    }
}
