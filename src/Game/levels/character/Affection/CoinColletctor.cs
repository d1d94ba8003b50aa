using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// The coin catcher on the palm: a coin ("Fork") it strikes is paid to the coin level, sparkles
/// where it was, and leaves play.
/// </summary>
public sealed class CoinColletctor : Component
{
    public const string CoinTag = "Fork";

    public GameObject? coinFX;
    public Highfive? Highfive;

    protected override void OnCollisionEnter(Collision collision)
    {
        var coin = collision.GameObject;
        if (!coin.CompareTag(CoinTag) || !coin.ActiveInHierarchy)
        {
            return;
        }

        Highfive?.AddGold();
        if (coinFX != null)
        {
            Instantiate(coinFX, coin.Transform.Position, Quaternion.Identity).SetActive(true);
        }

        coin.SetActive(false);
    }
}
