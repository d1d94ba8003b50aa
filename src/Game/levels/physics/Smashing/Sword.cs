using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A bent sword on an anvil: each hard blow of the hand (or what it holds), at most one a
/// second, knocks the first still-bent segment straight with a shower of sparks; five straight
/// segments win.
/// </summary>
public sealed class Sword : Component
{
    public const float HardHitSpeed = 5f;
    public const float HitEvery = 1f;
    public const int SegmentsToWin = 5;
    public const string HitEffect = "fx_target_hit";
    public const float SparkLife = 1f;

    public GameObject? fireSpark;
    public Transform[] swordParts = Array.Empty<Transform>();
    public float count;
    public float countTime;

    protected override void OnUpdate() => countTime += Time.DeltaTime;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsHand(collision) || collision.Rigidbody is not { } hand || hand.Velocity.Length() <= HardHitSpeed || countTime <= HitEvery)
        {
            return;
        }

        var bent = FirstBent();
        if (bent == null)
        {
            return;
        }

        countTime = 0f;
        Spark(Engine.Physics.Physics.ClosestPoint(collision.Collider, Transform.Position));
        Spark(bent.Position);
        bent.LocalRotation = Quaternion.Identity;
        count += 1f;
        Haptics.HeavyImpact();
        VoiceManager.INSTANCE?.PlayAudioEffect(HitEffect);
        if (count >= SegmentsToWin)
        {
            MainCamera.INSTANCE?.Win(1f);
        }
    }

    /// <summary>The hand itself, or a tool in its fist whose body is the hand's.</summary>
    private static bool IsHand(Collision collision) =>
        collision.GameObject.Name == GameNames.Hand || collision.Rigidbody?.GameObject.Name == GameNames.Hand;

    private Transform? FirstBent()
    {
        foreach (var part in swordParts)
        {
            if (part != null && part.LocalRotation != Quaternion.Identity)
            {
                return part;
            }
        }

        return null;
    }

    private void Spark(Vector3 at)
    {
        if (fireSpark == null)
        {
            return;
        }

        var spark = Instantiate(fireSpark, at, Quaternion.Identity);
        spark.SetActive(true);
        Destroy(spark, SparkLife);
    }
}
