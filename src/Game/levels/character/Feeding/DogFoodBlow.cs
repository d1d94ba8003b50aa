/*
 * The trigger callbacks keep foodCount, and OnUpdate alone judges it, so the win comes on an
 * update and not inside a physics callback. Count is the way in for a kibble: it marks it, raises
 * the total and gives the feedback. Once isEnd is set it stays set, and OnUpdate turns from
 * watching the count to sending up hearts.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// The dog's bowl: it counts the kibbles lying in it (one that bounces out stops counting), and
/// once more than <see cref="foodWinNumber"/> lie in it at once, the dog eats and the level is won.
/// </summary>
public sealed class DogFoodBlow : Component
{
    public const string FoodName = "DogFood";
    public const string FoodCopyName = "DogFood(Clone)";
    public const string EatTrigger = "Eat";
    public const float HeartSeconds = 2f;
    public const float HeartGap = 0.1f;

    public GameObject? heartEffect;
    public Transform? heartEffectLocation;
    public MainCamera? mainCamera;
    public Animator? dogAnimator;
    public int foodCount;
    public int foodWinNumber = 15;
    public bool isEnd;
    private float delayTime;

    protected override void OnTriggerStay(Collider other)
    {
        // A collider may belong to a body on another object, so the name and the DogFood are
        // looked up on the body's object first.
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (go.Name == FoodName)
        {
            Count(go.GetComponent<DogFood>());
        }
        else if (go.Name == FoodCopyName && go.GetComponent<DogFood>() is { isInBowl: false } copy)
        {
            // Stay callbacks repeat while a copy lies here; Count sets its flag, which keeps it
            // from coming this way again until OnTriggerExit clears it.
            Count(copy);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        var food = go.GetComponent<DogFood>();
        if (go.Name == FoodName || (go.Name == FoodCopyName && food is { isInBowl: true }))
        {
            if (food != null)
            {
                food.isInBowl = false;
            }

            foodCount--;
        }
    }

    protected override void OnUpdate()
    {
        if (!isEnd)
        {
            // The comparison is strict: with foodWinNumber at 15, a count of 15 is not enough and
            // 16 wins.
            if (foodCount > foodWinNumber)
            {
                isEnd = true;
                mainCamera?.Win();
                dogAnimator?.SetTrigger(EatTrigger);
            }

            return;
        }

        // A heart every HeartGap, each living HeartSeconds, keeps at most about 20 of them alive
        // (2 / 0.1).
        delayTime += Time.DeltaTime;
        if (delayTime >= HeartGap)
        {
            delayTime = 0f;
            Heart();
        }
    }

    private void Count(DogFood? food)
    {
        // Tested before the increment, so counts 0 to 14 still give a heart and the winning kibble
        // gives none here.
        if (foodCount < foodWinNumber)
        {
            Heart();
        }

        if (food != null)
        {
            food.isInBowl = true;
        }

        foodCount++;
        var haptics = PlatformServices.Haptics(Context);
        haptics.StopAll();
        haptics.Play(HapticKind.LightImpact);
    }

    private void Heart()
    {
        if (heartEffect != null && heartEffectLocation != null)
        {
            var heart = Instantiate(heartEffect, heartEffectLocation.Position, Quaternion.Identity);
            heart.SetActive(true);
            Destroy(heart, HeartSeconds);
        }
    }
}
