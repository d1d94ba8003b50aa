using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// The basket of the egg hunt: each carried egg dropped in shows up sitting in it, and the hand
/// is free to catch again; the second egg wins.
/// </summary>
public sealed class EggHuntBasketTrigger : Component
{
    public const float WinDelay = 1.5f;

    // The carried egg shares the tag the game gives to anything carried in to be counted.
    public const string EggTag = "Fork";

    public GameObject? goalEgg1;
    public GameObject? goalEgg2;
    public GameObject? Hand;
    public int counter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(EggTag))
        {
            return;
        }

        var egg = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (!egg.ActiveSelf)
        {
            return;
        }

        if (counter == 0)
        {
            goalEgg1?.SetActive(true);
            egg.SetActive(false);
            counter = 1;
        }
        else
        {
            goalEgg2?.SetActive(true);
            egg.SetActive(false);
            counter = 2;
            MainCamera.INSTANCE?.Win(WinDelay);
        }

        if (Hand?.GetComponent<CapsuleCollider>() is { } palm)
        {
            palm.Enabled = true;
        }
    }
}
