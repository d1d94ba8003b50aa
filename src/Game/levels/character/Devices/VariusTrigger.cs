using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>
/// A spot stuck on a body (mud on a hand, a clump on a car). After its first two seconds it
/// counts what washes over it: five touches of the soap bar, or more than fifty drops of water.
/// Then it lets go of what it was stuck to and falls off under its own body.
/// </summary>
public sealed class VariusTrigger : Component
{
    public const float ListenAfter = 2f;
    public const int SoapTouches = 5;
    public const int WaterDrops = 50;
    public const string SoapName = "Soap";

    private int counter;
    private bool isStart;
    public Rigidbody? _rig;

    /// <summary>False: washed off with soap. True: washed off with water.</summary>
    public bool type;

    public int Counter => counter;

    public bool IsStart => isStart;

    protected override void OnCreate() => Invoke(Listen, ListenAfter);

    private void Listen() => isStart = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isStart || _rig != null)
        {
            return;
        }

        if (!type && other.Name == SoapName)
        {
            counter++;
            if (counter >= SoapTouches)
            {
                FallOff();
            }
        }
        else if (type && other.CompareTag(GameNames.WaterTag))
        {
            counter++;
            if (counter > WaterDrops)
            {
                FallOff();
            }
        }
    }

    private void FallOff()
    {
        Transform.SetParent(null, true);
        Haptics.MediumImpact();
        _rig = GameObject.AddComponent<Rigidbody>();
    }
}
