using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>The candle of the candle scene: the burning match head lights it, but only once the match has caught.</summary>
public sealed class LightCandleAB : Component
{
    public GameObject? fire;
    public bool isFire;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFire || other.GameObject.Name != CakeCandle.MatchHeadName)
        {
            return;
        }

        if (fire.Alive())
        {
            fire!.SetActive(true);
        }

        VoiceManager.INSTANCE?.PlayAudioEffect(CakeCandle.LightEffect);
        MainCamera.INSTANCE?.Win(1);
    }
}
