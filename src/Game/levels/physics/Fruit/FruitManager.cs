using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// Delivers the juicer's fruit one at a time while the jug still wants pieces: carried in by a
/// character who holds it out and walks off, or thrown up into the air every two seconds.
/// </summary>
public sealed class FruitManager : Component
{
    public const float DeliveryGap = 2f;
    public const float WalkInSeconds = 1f;
    public const float WalkBackSeconds = 0.5f;
    public const string SidewaysApple = "Apple_R(Clone)";

    /// <summary>The throw: up, and back toward the player.</summary>
    public static readonly Vector3 Throw = new(0f, 8f, -3f);

    public static FruitManager? INSTANCE;

    public Transform? moveLocation;
    public GameObject? movePeople;
    public Transform? createPositon;
    public Vector3 movePeopleOriginPositon;
    public GameObject[] fruitPrefabs = Array.Empty<GameObject>();
    public FruitTrigger? fruitTrigger;
    public bool canCreate = true;
    public float canCreateDelayTime;
    public bool isCreateFlyFruit;

    protected override void OnCreate()
    {
        INSTANCE = this;
        if (movePeople != null)
        {
            movePeopleOriginPositon = movePeople.Transform.Position;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(INSTANCE, this))
        {
            INSTANCE = null;
        }
    }

    protected override void OnUpdate()
    {
        if (canCreate && canCreateDelayTime > DeliveryGap && fruitTrigger != null && fruitTrigger.maxWinCount - fruitTrigger.winCount > 0
            && UIController.INSTANCE is { currentState: UIController.UIState.GameState } && fruitPrefabs.Length > 0)
        {
            canCreateDelayTime = 0f;
            canCreate = false;
            var template = fruitPrefabs[Rng.Range(0, fruitPrefabs.Length)];
            if (isCreateFlyFruit)
            {
                CreateFlyFruit(template);
            }
            else
            {
                CreateFruit(template);
            }
        }

        canCreateDelayTime += Time.DeltaTime;
        if (canCreateDelayTime > DeliveryGap && isCreateFlyFruit)
        {
            canCreate = true;
        }
    }

    private GameObject Spawn(GameObject template)
    {
        var fruit = Instantiate(template, createPositon);
        if (createPositon != null)
        {
            fruit.Transform.Position = createPositon.Position;
        }

        fruit.Transform.EulerAngles = fruit.Name == SidewaysApple ? new Vector3(0f, 90f, 0f) : new Vector3(0f, 0f, 90f);
        return fruit;
    }

    /// <summary>The carrier walks the fruit over and holds it there; it can be cut only once he has let go of it.</summary>
    private void CreateFruit(GameObject template)
    {
        var fruit = Spawn(template);
        var collider = fruit.GetComponent<Collider>();
        if (collider != null)
        {
            collider.Enabled = false;
        }

        if (movePeople == null || moveLocation == null)
        {
            HandOver(fruit, collider);
            return;
        }

        var carrier = movePeople.Transform;
        carrier.MoveTo(moveLocation.Position, WalkInSeconds).SetLink(movePeople).OnComplete(() =>
        {
            if (fruit.Alive())
            {
                HandOver(fruit, collider);
            }

            carrier.MoveTo(movePeopleOriginPositon, WalkBackSeconds).SetLink(movePeople);
        });
    }

    private void HandOver(GameObject fruit, Collider? collider)
    {
        fruit.Transform.SetParent(Transform, true);
        if (collider != null)
        {
            collider.Enabled = true;
        }
    }

    private void CreateFlyFruit(GameObject template)
    {
        var fruit = Spawn(template);
        // A template may bring its own body (and so its weight); otherwise it takes a plain one.
        var body = fruit.GetComponent<Rigidbody>() ?? fruit.AddComponent<Rigidbody>();
        body.AddForce(Throw, ForceMode.Impulse);
        if (fruit.GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }
    }
}
