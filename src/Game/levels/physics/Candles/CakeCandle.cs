using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>A candle on a cake: the burning match head touching it lights it, and that wins.</summary>
public sealed class CakeCandle : Component
{
    public const string MatchHeadName = "Icosphere";
    public const string LightEffect = "fx_shoot_fireball";

    public GameObject? fire;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != MatchHeadName)
        {
            return;
        }

        if (fire.Alive())
        {
            fire!.SetActive(true);
        }

        VoiceManager.INSTANCE?.PlayAudioEffect(LightEffect);
        MainCamera.INSTANCE?.Win(1);
    }
}
