using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Moles;

/// <summary>A mole: hit by the hand while it is up, it counts once and ducks back into its hole.</summary>
public sealed class Mole : Component
{
    /// <summary>Seconds after a hit before the mole can be hit again.</summary>
    public const float LockSeconds = 1f;

    public bool canBeDead;
    public bool isDead;
    public float lockTime = LockSeconds;
    public MoleCreator? moleCreator;

    /// <summary>Called on every hit that counts, for what answers it on screen.</summary>
    public Action<Mole>? onHit;

    public bool Hittable => lockTime > LockSeconds && canBeDead && !isDead;

    protected override void OnCreate() => moleCreator = GetComponentInParent<MoleCreator>();

    protected override void OnUpdate() => lockTime += Time.DeltaTime;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != GameNames.Hand || !Hittable)
        {
            return;
        }

        canBeDead = false;
        isDead = true;
        Haptics.HeavyImpact();
        lockTime = 0f;
        if (MoleCount.INSTANCE is { } score)
        {
            score.currentCount++;
        }

        onHit?.Invoke(this);
        moleCreator?.MoleHide();
    }
}
