using Handful.Engine.Core;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>The bomb's blast: each time it is shown, it goes off with a bang.</summary>
public sealed class BombExplosion : Component
{
    public const string Effect = "fx_explosion";

    protected override void OnEnabled() => VoiceManager.INSTANCE?.PlayAudioEffect(Effect);
}
