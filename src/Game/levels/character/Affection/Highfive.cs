using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// A row of hands passing by: every one the palm meets is a high five, and the row reaching
/// its end point judges the level (any high five wins; a coin row always wins).
/// </summary>
public sealed class Highfive : Component
{
    public GameObject? HitFx;
    private int Counter;
    public Transform? Hands;
    public float HandSpeed = 2f;
    public Transform? EndPoint;
    public bool isCoin;
    public Complete? complete;
    public int count;

    public int HitCount => Counter;

    protected override void OnUpdate()
    {
        if (Hands == null)
        {
            return;
        }

        if (UIController.INSTANCE is { currentState: UIController.UIState.GameState })
        {
            var at = Hands.Position;
            at.X -= HandSpeed * Time.DeltaTime;
            Hands.Position = at;
        }

        if (EndPoint != null && Hands.Position.X <= EndPoint.Position.X)
        {
            if (Counter > 0 || isCoin)
            {
                MainCamera.INSTANCE?.Win();
            }
            else
            {
                MainCamera.INSTANCE?.Lose();
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameNames.RingTag))
        {
            return;
        }

        if (HitFx != null)
        {
            HitFx.SetActive(false);
            HitFx.SetActive(true);
        }

        Counter++;
    }

    /// <summary>Each coin caught raises the complete page's payout by ten: 10 for the first, 20 for two...</summary>
    public void AddGold()
    {
        if (complete != null)
        {
            complete.completeAddNumber = count * 10 + 10;
        }

        count++;
    }
}
