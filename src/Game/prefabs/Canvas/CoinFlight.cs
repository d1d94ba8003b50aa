using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// When the complete page pays, a handful of coins fly from the reward to the coin counter.
/// The coins are made once with the page and reused, so a payout spawns nothing.
/// </summary>
public sealed class CoinFlight : Component
{
    // The whole flight ends before the page moves on (half a second after the payout).
    public const float SpreadSeconds = 0.1f;
    public const float FlightSeconds = 0.22f;
    public const float Stagger = 0.01f;

    public RectTransform? from;
    public RectTransform? to;
    [NotCopied] private RectTransform[] coins = Array.Empty<RectTransform>();
    private int lastGold = int.MinValue;

    /// <summary>Makes the flying coins on a layer covering the canvas.</summary>
    public static CoinFlight Build(Transform canvasRoot, int count)
    {
        var layer = UiKit.Stretch("CoinFlight", canvasRoot);
        var flight = layer.GameObject.AddComponent<CoinFlight>();
        for (int i = 0; i < count; i++)
        {
            var coin = UiKit.Coin("FlyingCoin", layer.Transform, Vector2.Zero, 70f, Vector2.Zero);
            coin.Pivot = new Vector2(0.5f);
            coin.GameObject.SetActive(false);
        }

        return flight;
    }

    protected override void OnStart()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            list.Add(child.GameObject.RectTransform());
        }

        coins = list.ToArray();
    }

    protected override void OnUpdate()
    {
        if (SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        if (lastGold != int.MinValue && progress.goldNumber > lastGold)
        {
            Fly();
        }

        lastGold = progress.goldNumber;
    }

    private static Vector2 ToLayer(RectTransform layer, Vector2 screen)
    {
        var scale = layer.ScreenScale;
        return (screen - layer.ScreenRect.Min) / new Vector2(MathF.Max(scale.X, 1e-4f), MathF.Max(scale.Y, 1e-4f));
    }

    /// <summary>Sends the coins on their way.</summary>
    public void Fly()
    {
        if (from == null || to == null || !from.Visible || !to.Visible)
        {
            return;
        }

        var layer = this.RectTransform();
        var start = ToLayer(layer, from.ScreenRect.Center);
        var end = ToLayer(layer, to.ScreenRect.Center);
        for (int i = 0; i < coins.Length; i++)
        {
            var coin = coins[i];
            coin.Transform.KillTweens();
            Tweens.Kill(coin);
            coin.GameObject.SetActive(true);
            var spread = new Vector2(Rng.Range(-110f, 110f), Rng.Range(-70f, 110f));
            coin.AnchoredPosition = start;
            coin.Transform.LocalScale = Vector3.One;
            var go = coin.GameObject;
            Tweens.Sequence()
                .Append(coin.AnchorPosTo(start + spread, SpreadSeconds).SetEase(Ease.OutQuad))
                .Append(coin.AnchorPosTo(end, FlightSeconds).SetEase(Ease.InQuad))
                .Join(coin.Transform.ScaleTo(Vector3.One * 0.7f, FlightSeconds))
                .SetDelay(i * Stagger)
                .OnComplete(() => go.SetActive(false));
        }
    }
}
