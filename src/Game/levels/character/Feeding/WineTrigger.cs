/*
 * Drops move a target level, waterBodyFillTemp, and OnUpdate slides the shown level,
 * waterBodyFill, toward it and writes it to the material, so the drink rises smoothly. Fullness is
 * judged by winCount, not by either level. OnCreate must read the starting fill first, since each
 * drop's share is worked out from it. Full then runs once and chains the hand's moves.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// The wine glass: each drop poured in raises the drink (and the trigger with its surface);
/// once it is full the bottle hand withdraws and comes back with a fork for the feeding that follows.
/// </summary>
public sealed class WineTrigger : Component
{
    public const string FeedTip = "FEED YOUR GIRL";
    public static readonly Vector3 HandleAfterPour = new(3f, 7.5f, 0f);
    public static readonly Vector3 HandWithFork = new(8f, 3.6f, 1.8f);

    public int maxWinCount = 6;
    public int winCount;
    public bool isEnd;
    [NotCopied] public Material? waterMaterial;
    public GameObject? waterBody;
    public float originWaterBodyFill;
    public float waterBodyFill;
    public float waterBodyFillTemp;
    public float oneTimeToAdd;
    public float goal = 1f;
    public float triggerAddY = 0.11f;
    [NotCopied] public BoxCollider? boxCollider;
    public Transform? hand;
    public GameObject? bottle;
    public GameObject? fork;
    private float hapticTime;

    protected override void OnCreate()
    {
        boxCollider = GetComponent<BoxCollider>();
        waterMaterial = waterBody?.GetComponent<Renderer>()?.Material;
        float start = waterMaterial?.GetFloat(Material.FillProperty) ?? 0f;
        originWaterBodyFill = start;
        waterBodyFill = start;
        waterBodyFillTemp = start;
        // Each drop gets an equal share of what is missing: from 0.4 to a goal of 1 in 6 drops,
        // 0.1 each. maxWinCount is a divisor here and in OnTriggerEnter, so it must not be 0.
        oneTimeToAdd = (goal - start) / maxWinCount;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != GameNames.WaterTag || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        // A drop is counted and hidden even when the target has reached the goal; the return below
        // skips only the haptics and the rise.
        winCount++;
        other.GameObject.SetActive(false);
        if (waterBodyFillTemp >= goal)
        {
            return;
        }

        // OnUpdate adds up hapticTime, so a quick run of drops gives one tap per 0.1 seconds at
        // most.
        if (hapticTime > 0.1f)
        {
            Haptics.StopAll();
            Haptics.LightImpact();
            hapticTime = 0f;
        }

        waterBodyFillTemp += oneTimeToAdd;
        if (boxCollider != null)
        {
            boxCollider.Center += new Vector3(0f, triggerAddY / maxWinCount, 0f);
        }
    }

    protected override void OnUpdate()
    {
        waterMaterial?.SetFloat(Material.FillProperty, waterBodyFill);
        float step = Time.DeltaTime;
        // The level moves one unit a second and is clamped at the target: from 0.48 toward 0.5, a
        // step of 0.05 lands on 0.5 and not 0.53.
        waterBodyFill = waterBodyFill < waterBodyFillTemp
            ? MathF.Min(waterBodyFill + step, waterBodyFillTemp)
            : MathF.Max(waterBodyFill - step, waterBodyFillTemp);
        hapticTime += step;
        if (!isEnd && winCount >= maxWinCount)
        {
            isEnd = true;
            Full();
        }
    }

    private void Full()
    {
        Transform.LocalMoveZTo(1.6f, 1f);
        Enabled = false;
        if (hand == null)
        {
            return;
        }

        // The local keeps both moves on the same hand, even if the field changes meanwhile. The
        // bottle gives way to the fork only when the first move has ended, so the hand returns
        // with the fork already showing.
        var bottleHand = hand;
        bottleHand.MoveZTo(-4f, 1.5f).OnComplete(() =>
        {
            if (World.FindObjectOfType<MoveIK>() is { } handle)
            {
                handle.Transform.LocalPosition = HandleAfterPour;
            }

            if (bottle.Alive())
            {
                bottle!.SetActive(false);
            }

            if (fork.Alive())
            {
                fork!.SetActive(true);
            }

            StoryHand.SetTip(FeedTip);
            bottleHand.MoveTo(HandWithFork, 1.5f);
        });
    }
}
