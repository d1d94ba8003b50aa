using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// A piggy bank held under the coin cannon: from the first grab of the hand it catches coins for
/// twelve seconds, swelling with each one up to a hundred, then stops the cannon and pays ten a coin.
/// </summary>
public sealed class PigTrigger : Component
{
    public const float CatchSeconds = 12f;
    public const int CoinValue = 10;
    public const float EmptyScale = 0.002f;
    public const float SwellScale = 0.003f;
    public const float SparkleLife = 4f;

    public bool start;
    public MoveIK? move;
    public int count;
    public int max = 100;
    public float timer;
    public MoneyShooter? shooter;
    public Text? money;
    public Complete? complete;
    public GameObject? particle;

    protected override void OnStart() => move ??= World.FindObjectOfType<MoveIK>();

    protected override void OnUpdate()
    {
        if (!start && move is { isCatch: true })
        {
            start = true;
        }

        if (!start)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer < CatchSeconds)
        {
            return;
        }

        if (shooter != null)
        {
            shooter.create = false;
        }

        MainCamera.INSTANCE?.Win(2f);
        if (complete != null)
        {
            complete.completeAddNumber = count * CoinValue;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!start || !IsCoin(other.GameObject))
        {
            return;
        }

        Destroy(other.GameObject);
        if (count >= max)
        {
            count = max;
            return;
        }

        count += 1;
        if (particle != null && GetComponent<Collider>() is { } own)
        {
            var sparkle = Instantiate(particle, Engine.Physics.Physics.ClosestPoint(own, other.Transform.Position), Quaternion.Identity);
            sparkle.SetActive(true);
            Destroy(sparkle, SparkleLife);
        }

        Transform.LocalScale = new Vector3((float)count / max * SwellScale + EmptyScale);
    }

    /// <summary>A copy of the cannon's coin, by the name copies are given; the hand, the arm and the floor are not coins.</summary>
    private bool IsCoin(GameObject go) => shooter?.moneyPrefab is { } coin && go.Name == coin.Name + "(Clone)";
}
