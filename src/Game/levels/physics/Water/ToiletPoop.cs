using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// One lump of dirt in the bowl: each hit of the hose, at most one a second, washes a tenth of it
/// away; the fifth flushes it down. The drops that hit it are used up.
/// </summary>
public sealed class ToiletPoop : Component
{
    public const float HitGap = 1f;
    public const int HitsToFlush = 5;
    public const float ShrinkSeconds = 0.5f;

    public ToiletPoopGroup? group;
    public float cooldownTime = 0.5f;
    public int waterColCount;
    public bool isBeClean;
    [NotCopied] public Rigidbody? _rigid;
    public Vector3 originScale;
    public GameObject? poop;

    protected override void OnStart()
    {
        _rigid = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        originScale = (poop ?? GameObject).Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (!isBeClean)
        {
            cooldownTime += Time.DeltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (UIController.INSTANCE is not { currentState: UIController.UIState.GameState } || other.GameObject.Tag != GameNames.WaterTag)
        {
            return;
        }

        if (cooldownTime > HitGap)
        {
            cooldownTime = 0f;
            waterColCount += 1;
            Hit(waterColCount);
        }

        Destroy(other.GameObject);
    }

    private void Hit(int n)
    {
        var lump = (poop ?? GameObject).Transform;
        if (n < HitsToFlush)
        {
            lump.ScaleTo(originScale * ((HitsToFlush - n) / (float)HitsToFlush * 0.5f + 0.5f), ShrinkSeconds);
        }
        else if (n == HitsToFlush)
        {
            isBeClean = true;
            if (_rigid != null)
            {
                _rigid.IsKinematic = false;
                _rigid.UseGravity = true;
            }

            group?.CountChange();
        }
    }
}
