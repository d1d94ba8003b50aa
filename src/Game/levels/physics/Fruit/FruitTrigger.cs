/*
 * Turns fruit pieces falling into the jug's trigger into a win count and a juice level.
 * OnTriggerEnter only moves the target, waterBodyFillTemp; OnUpdate then eases waterBodyFill
 * toward it and writes that to the material. The win is also decided in OnUpdate, on the count
 * alone and not on the juice level.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// The jug: every fruit piece that falls in is counted and raises the juice a step, and once
/// enough pieces are in the level is won.
/// </summary>
public sealed class FruitTrigger : Component
{
    public const string FruitTag = "Fruit";

    /// <summary>The juice shader's "Fill" for a full jug.</summary>
    public const float FullFill = -0.1f;

    public int maxWinCount = 6;
    public int winCount;
    public bool isEnd;
    public Material? waterMaterial;
    public GameObject? waterBody;
    public float originWaterBodyFill;
    public float waterBodyFill;
    public float waterBodyFillTemp;
    public float oneTimeToAdd;

    protected override void OnCreate()
    {
        waterMaterial = waterBody?.GetComponent<Renderer>()?.Material;
        if (waterMaterial != null)
        {
            originWaterBodyFill = waterMaterial.GetFloat(Material.FillProperty);
        }

        waterBodyFill = originWaterBodyFill;
        waterBodyFillTemp = originWaterBodyFill;
        // One piece's share of the rise from the material's starting fill to FullFill: starting at
        // -0.7 with six pieces, (-0.1 + 0.7) / 6 = 0.1.
        oneTimeToAdd = (FullFill - originWaterBodyFill) / maxWinCount;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(FruitTag))
        {
            return;
        }

        winCount++;
        // The target never passes 0; a piece that would push it further still counts toward the
        // win.
        if (waterBodyFillTemp + oneTimeToAdd <= 0f)
        {
            waterBodyFillTemp += oneTimeToAdd;
        }

        Destroy(other.GameObject);
        if (GetComponent<MeshRenderer>() is { } own)
        {
            own.Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (winCount >= maxWinCount && !isEnd)
        {
            isEnd = true;
            MainCamera.INSTANCE?.Win();
        }

        // Written every frame, even when unchanged, because JuiceFill replaces the property with
        // its own drawn height in OnLateUpdate. The true level therefore lives in waterBodyFill
        // and is not read back from the material.
        waterMaterial?.SetFloat(Material.FillProperty, waterBodyFill);
        if (waterBodyFill < waterBodyFillTemp)
        {
            waterBodyFill += Time.DeltaTime;
        }
    }
}
