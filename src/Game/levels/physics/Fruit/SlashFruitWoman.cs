using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// The server in the slash levels: each cut fruit fills a quarter of the bar, and she steps up
/// with the next fruit from her tray and sets it down on the serving tray; the fourth cut wins.
/// </summary>
public sealed class SlashFruitWoman : Component
{
    public const float ServeZ = 14.5f;
    public const float StepInSeconds = 0.6f;
    public const float StepBackSeconds = 0.3f;
    public const float SetDownSeconds = 0.1f;

    public float initPos;
    public float targetPos;
    public Transform? fruits;
    public int counter;
    public ProgressBar? progress;

    // Where a served item is set down when it has no place of its own (a brick in the queue).
    [NotCopied] private Transform? servingSpot;

    protected override void OnCreate()
    {
        initPos = Transform.Position.Z;
        targetPos = ServeZ;
        servingSpot = fruits?.GameObject.GetComponentInChildren<SlashFruitTriggerAB>(true)?.targetPos
            ?? World.FindObjectOfType<SlashFruitTriggerAB>()?.targetPos;
    }

    public void TransferFruit()
    {
        progress?.ChangeSliderValue((counter * 100 + 100) * 0.25f);
        if (counter > 2)
        {
            MainCamera.INSTANCE?.Win(1f);
            return;
        }

        if (fruits != null && fruits.ChildCount > 0)
        {
            Serve(fruits.GetChild(0).GameObject);
        }

        counter++;
    }

    private void Serve(GameObject item)
    {
        item.SetActive(true);
        var collider = item.GetComponent<Collider>();
        if (collider != null)
        {
            collider.Enabled = false;
        }

        Transform.MoveZTo(targetPos, StepInSeconds).SetLink(GameObject).OnComplete(() =>
        {
            var spot = item.GetComponent<SlashFruitTriggerAB>()?.targetPos ?? servingSpot;
            if (item.Alive() && spot != null)
            {
                item.Transform.SetParent(spot, true);
                if (collider != null)
                {
                    collider.Enabled = true;
                }

                item.Transform.LocalMoveTo(System.Numerics.Vector3.Zero, SetDownSeconds).SetLink(item);
            }

            Transform.MoveZTo(initPos, StepBackSeconds).SetLink(GameObject);
        });
    }
}
