using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>A matchbox: rubbing the hand fast along it strikes the match, and enough strikes light it, which wins.</summary>
public sealed class MatchBox : Component
{
    /// <summary>The spark flies up and back off the striking strip.</summary>
    public static readonly Vector3 SparkTurn = new(75f, 180f, 0f);

    public GameObject? fire;
    public int colMaxCount = 5;
    public int colCurrentCount;
    public GameObject? fireSpark;
    public float effectDelayTime = 0.2f;
    public float _effectDelayTime;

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
                if (fire.Alive())
                {
                    fire!.SetActive(true);
                }

                MainCamera.INSTANCE?.Win(1);
            }

            if (fireSpark != null)
            {
                Instantiate(fireSpark, MatchStriking.SparkPoint(collision, Transform), EulerMath.FromEuler(SparkTurn));
            }
        }

        _effectDelayTime += Time.DeltaTime;
    }
}
