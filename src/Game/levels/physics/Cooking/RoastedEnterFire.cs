/*
 * OnTriggerStay adds up the time spent in the collider named HardFire, and past CatchesAfter it
 * starts BurnIE, which spreads the burning over timed waits. The time is not cleared on leaving,
 * so two touches of 0.6 seconds are enough. isBurn keeps later physics steps from starting a
 * second sequence while one burns. A Marshmallow on the same object is optional.
 */
using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// The hand or the stick in the strong flames: held there for more than a second it catches
/// fire, and two seconds later the level is lost (a marshmallow on it chars with it).
/// </summary>
public sealed class RoastedEnterFire : Component
{
    public const string HardFireName = "HardFire";
    public const float CatchesAfter = 1f;
    public const float BurnsFor = 2f;
    public const float FlameLingers = 0.5f;
    public const float FlameShrinks = 0.8f;

    public Transform? burnTransform;
    public GameObject? handFire;
    private float stayTime;
    private bool isBurn;
    public Marshmallow? marshmallow;

    public float StayTime => stayTime;

    public bool IsBurn => isBurn;

    protected override void OnCreate() => marshmallow = GetComponent<Marshmallow>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name != HardFireName)
        {
            return;
        }

        stayTime += Time.FixedDeltaTime;
        if (stayTime > CatchesAfter && !isBurn)
        {
            StartSequence(BurnIE());
        }
    }

    private IEnumerator BurnIE()
    {
        Haptics.StopAll();
        Haptics.Failure();
        isBurn = true;
        GameObject? fire = null;
        if (handFire != null)
        {
            var at = burnTransform != null ? burnTransform.Position : Transform.Position;
            // Parented to this object, so the flame follows it as it moves.
            fire = Instantiate(handFire, at, Quaternion.Identity, Transform);
            fire.SetActive(true);
        }

        yield return Wait.Seconds(BurnsFor);
        // Charring first sets the marshmallow's isEnd, so its own trigger handlers no longer
        // report a win or loss.
        marshmallow?.Char();
        MainCamera.INSTANCE?.Lose();
        isBurn = false;

        yield return Wait.Seconds(FlameLingers);
        // The flame may have been destroyed during the waits, for example along with its parent.
        if (fire.Alive())
        {
            var flame = fire!;
            flame.Transform.ScaleTo(new Vector3(0.01f), FlameShrinks).SetLink(flame).OnComplete(() => Destroy(flame));
        }
    }
}
