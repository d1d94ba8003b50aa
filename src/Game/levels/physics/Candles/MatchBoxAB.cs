using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>
/// The matchbox of the candle scene: strikes light the match as on any box, but the win waits for
/// the candle, which is brought up to the burning match and only then takes the flame.
/// </summary>
public sealed class MatchBoxAB : Component
{
    /// <summary>Where the candle's holder comes up to, under the match, in its parent's space.</summary>
    public const float CandleRaisedY = -1.4f;
    public const float CandleRiseSeconds = 1f;

    public GameObject? fire;
    public int colMaxCount = 5;
    public int colCurrentCount;
    public GameObject? fireSpark;
    public float effectDelayTime = 0.2f;
    public float _effectDelayTime;
    public LightCandleAB? candle;

    protected override void OnCollisionStay(Collision collision)
    {
        if (!MatchStriking.IsStrike(collision))
        {
            return;
        }

        if (_effectDelayTime >= effectDelayTime)
        {
            Haptics.MediumImpact();
            _effectDelayTime = 0f;
            colCurrentCount += 1;
            if (colCurrentCount >= colMaxCount)
            {
                Catch();
            }

            if (fireSpark != null)
            {
                Instantiate(fireSpark, MatchStriking.SparkPoint(collision, Transform), Quaternion.Identity);
            }
        }

        _effectDelayTime += Time.DeltaTime;
    }

    private void Catch()
    {
        if (fire.Alive())
        {
            fire!.SetActive(true);
        }

        if (candle == null)
        {
            return;
        }

        candle.isFire = true;
        candle.Transform.Parent?.LocalMoveYTo(CandleRaisedY, CandleRiseSeconds);
    }
}
