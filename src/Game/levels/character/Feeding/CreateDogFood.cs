/*
 * Each frame, OnUpdate takes two directions from the bag's position, to the spout and to the bowl,
 * and reads the speed of the hand's body. While both tests pass, canCreate is true and a timer
 * decides when a batch goes out through PourOne. A missing transform stops everything, the timer
 * included.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// The kibble bag in the hand: tipped toward the bowl (its spout within 60° of the bowl's way)
/// and shaken faster than a walk, it pours a few kibbles every half second.
/// </summary>
public sealed class CreateDogFood : Component
{
    public const float PourAngle = 60f;
    public const float PourImpulse = 2f;

    public float createTimeCell = 0.5f;
    private float _createTimeCell;
    public bool canCreate;
    public Transform? createDogFoodLocation;
    public Transform? dogFoodBowlLocation;
    public float currentAngle;
    public GameObject? dogFood;
    public float rigidVelocity = 2f;
    public Rigidbody? handRigidBogy;

    protected override void OnCreate()
    {
        handRigidBogy = GetComponentInParent<Rigidbody>();
    }

    protected override void OnUpdate()
    {
        if (createDogFoodLocation == null || dogFoodBowlLocation == null)
        {
            return;
        }

        var bag = Transform.Position;
        currentAngle = AngleBetween(bag - createDogFoodLocation.Position, bag - dogFoodBowlLocation.Position);
        if (currentAngle < PourAngle && handRigidBogy != null && handRigidBogy.Velocity.Length() > rigidVelocity)
        {
            canCreate = true;
            // The timer also runs while the bag is not pouring, so after a longer pause the first
            // frame that passes both tests pours at once.
            if (_createTimeCell > createTimeCell)
            {
                _createTimeCell = 0f;
                int n = Rng.Range(1, 4);
                for (int i = 0; i < n; i++)
                {
                    PourOne();
                }
            }
        }
        else
        {
            canCreate = false;
        }

        _createTimeCell += Time.DeltaTime;
    }

    private void PourOne()
    {
        if (dogFood == null || createDogFoodLocation == null)
        {
            return;
        }

        var kibble = Instantiate(dogFood, createDogFoodLocation.Position, Quaternion.Identity);
        kibble.SetActive(true);
        // The push follows the bag's own up axis, not the way to the bowl.
        kibble.GetComponent<Rigidbody>()?.AddForce(Transform.Up * PourImpulse, ForceMode.Impulse);
        var turn = Transform.EulerAngles + new Vector3(Rng.Range(-180, 180), Rng.Range(-180, 180), Rng.Range(-180, 180));
        kibble.Transform.EulerAngles = turn;
    }

    /// <summary>The unsigned angle in degrees between two directions; 0 when either is nothing.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b)
    {
        float len = a.Length() * b.Length();
        if (len < 1e-8f)
        {
            return 0f;
        }

        // Rounding can carry the quotient just past 1, where Acos gives NaN, hence the clamp. With
        // a = (0, 1, 0) and b = (1, 1, 0) the quotient is about 0.707, so 45°, which is under
        // PourAngle.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / len, -1f, 1f)) * 180f / MathF.PI;
    }
}
