using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Ropes;

/// <summary>
/// A piñata hanging on its rope: each hard blow of the player's hand knocks candy out of it, and
/// the blow that uses up its <see cref="count"/> bursts it into pieces and wins.
/// </summary>
public sealed class Pinata : Component, IHitsLeft
{
    /// <summary>The hand must move faster than this (units per second) for a blow to count.</summary>
    public const float HardHitSpeed = 5f;
    public const int CandyPerHit = 8;
    public const float CandySeconds = 5f;

    public GameObject[] candys = Array.Empty<GameObject>();
    public GameObject? pinata;
    public GameObject? pinataParts;
    public float count = 5f;

    public float HitsLeft => count;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != GameNames.Hand || collision.Rigidbody is not { } hand || hand.Velocity.Length() <= HardHitSpeed)
        {
            return;
        }

        Haptics.HeavyImpact();
        count -= 1f;
        if (candys.Length > 0)
        {
            var at = collision.Collider.ClosestPoint(Transform.Position);
            for (int i = 0; i < CandyPerHit; i++)
            {
                var candy = Instantiate(candys[Rng.Range(0, candys.Length)], at, Quaternion.Identity);
                candy.SetActive(true);
                Destroy(candy, CandySeconds);
            }
        }

        if (count <= 0f)
        {
            Burst();
        }
    }

    private void Burst()
    {
        Haptics.Success();
        MainCamera.INSTANCE?.Win();
        pinata?.SetActive(false);
        if (pinataParts == null)
        {
            return;
        }

        pinataParts.SetActive(true);
        pinataParts.Transform.SetParent(Transform.Root, true);
        foreach (var piece in pinataParts.GetComponentsInChildren<Rigidbody>(true))
        {
            piece.AddForce(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)), ForceMode.Impulse);
        }
    }
}
