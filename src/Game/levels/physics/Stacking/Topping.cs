using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Stacking;

/// <summary>
/// The volume a stacked item must land in (a cherry on the top cup, a piece in the pile's gap,
/// a toy on the baby). The item is known by its tag. A landing stops the item where it is, or in
/// the falling-piece mode lets it drop free and signals the win a second later; either way the
/// stack is done, its cups freeze, and the level is won.
/// </summary>
public sealed class Topping : Component
{
    public const string ItemTag = "Topping";
    public const float TetrisWinDelay = 1f;
    public const float WinDelay = 2f;

    public bool isStop = true;
    public bool isTetris;
    public bool isWin;
    public bool isFreezeCups;
    public bool isLose;
    public bool isBaby;
    public ProgressBar? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ItemTag))
        {
            return;
        }

        // A piece built of several shapes lands as one: the item is what carries the body.
        var item = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (isStop)
        {
            if (item.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = true;
            }

            if (item.Transform.Parent != null)
            {
                item.Transform.SetParent(null, true);
            }

            Destroy(item.GetComponent<ConfigurableJoint>());
        }

        if (isTetris)
        {
            Destroy(item.GetComponent<ConfigurableJoint>());
            Invoke(SignalWin, TetrisWinDelay);
        }

        if (isBaby)
        {
            item.Transform.SetParent(Transform, true);
        }

        isFreezeCups = true;
        PlatformServices.Haptics(Context).Play(HapticKind.Success);
        progress?.ChangeSliderValue(100f);
        MainCamera.INSTANCE?.Win(WinDelay);
    }

    private void SignalWin() => isWin = true;
}
