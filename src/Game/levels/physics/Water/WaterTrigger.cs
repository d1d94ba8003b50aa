/*
 * Each water drop that enters during play goes through AddWater, which counts it, raises the
 * target fill and lifts the trigger box. OnUpdate checks the count for the win and lets the drawn
 * fill, waterBodyFill, climb toward the target, waterBodyFillTemp, writing it to the material each
 * frame. OnStart has to run first, as it reads the starting fill and derives the step per drop.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// A glass being filled: counts the drops that land in it during play, raises the drawn water
/// toward the level those drops make, lifts its own catch volume with the surface, and wins
/// once enough drops have landed.
/// </summary>
public sealed class WaterTrigger : Component
{
    public const float HapticGap = 0.1f;

    public int maxWinCount = 6;
    public int winCount;
    public bool isEnd;
    public Material? waterMaterial;
    public GameObject? waterBody;
    public float originWaterBodyFill;
    public float waterBodyFill;
    public float waterBodyFillTemp;
    public float oneTimeToAdd;
    public float goal;
    public float triggerAddY = 0.11f;
    public BoxCollider? _boxCollider;
    public float hapticTime;

    protected override void OnStart()
    {
        waterMaterial = waterBody?.GetComponent<Renderer>()?.Material;
        if (waterMaterial != null)
        {
            originWaterBodyFill = waterMaterial.GetFloat(Material.FillProperty);
        }

        waterBodyFill = originWaterBodyFill;
        waterBodyFillTemp = originWaterBodyFill;
        // The step that spreads the whole rise over the winning drops: from 0 to a goal of 0.6
        // with 6 drops, each adds 0.1.
        oneTimeToAdd = (goal - originWaterBodyFill) / maxWinCount;
        _boxCollider = GetComponent<BoxCollider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != GameNames.WaterTag || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        AddWater();
        // An inactive drop cannot touch the trigger again, so it counts once.
        other.GameObject.SetActive(false);
    }

    public void AddWater()
    {
        // Counted before the early return, so drops still lead to the win when the target fill has
        // already reached the goal.
        winCount += 1;
        if (waterBodyFillTemp >= goal)
        {
            return;
        }

        if (hapticTime > HapticGap)
        {
            hapticTime = 0f;
            var haptics = PlatformServices.Haptics(Context);
            haptics.StopAll();
            haptics.Play(HapticKind.LightImpact);
        }

        waterBodyFillTemp += oneTimeToAdd;
        if (_boxCollider != null)
        {
            // triggerAddY is the rise for the full glass: 0.11 over 6 drops lifts the box about
            // 0.018 each time.
            _boxCollider.Center += new Vector3(0f, triggerAddY / maxWinCount, 0f);
        }
    }

    protected override void OnUpdate()
    {
        if (winCount >= maxWinCount && !isEnd)
        {
            isEnd = true;
            if (_boxCollider != null)
            {
                // The box turns solid, so it stops raising trigger events and later drops are no
                // longer counted.
                _boxCollider.IsTrigger = false;
            }

            MainCamera.INSTANCE?.Win(0f);
        }

        waterMaterial?.SetFloat(Material.FillProperty, waterBodyFill);
        if (waterBodyFill < waterBodyFillTemp)
        {
            // Climbs one fill unit per second, so a step of 0.1 takes about 0.1 s to show; the
            // last step may pass the target by up to one frame's time.
            waterBodyFill += Time.DeltaTime;
        }

        hapticTime += Time.DeltaTime;
    }
}
