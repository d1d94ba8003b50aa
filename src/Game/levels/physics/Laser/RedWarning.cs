using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// A guarded volume: the hand entering it sets a light flashing red and white and loses the level.
/// The flashing is built once, paused, and started over from red on every entry.
/// </summary>
public sealed class RedWarning : Component
{
    public const float FlashSeconds = 1f;
    public const int Flashes = 10;
    public const float LoseDelay = 1f;

    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color White = new(1f, 1f, 1f);

    public Light? dlight;
    public TweenSequence? sequence;

    protected override void OnStart()
    {
        if (dlight == null)
        {
            return;
        }

        sequence = Tweens.Sequence()
            .Append(dlight.ColorTo(Red, FlashSeconds))
            .Append(dlight.ColorTo(White, FlashSeconds))
            .SetLoops(Flashes)
            .SetAutoKill(false)
            .SetLink(GameObject)
            .Paused();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GameNames.HandTag))
        {
            return;
        }

        sequence?.Restart();
        MainCamera.INSTANCE?.Lose(LoseDelay);
    }

    protected override void OnDestroyed() => sequence?.Kill();
}
