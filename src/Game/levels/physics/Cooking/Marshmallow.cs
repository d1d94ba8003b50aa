/*
 * Roasting runs in two phases, both driven by OnTriggerStay while the collider overlaps the object
 * named Fire: the cooked layer's alpha climbs first, and only from WarmedAlpha on does roastedTime
 * count. OnCreate finds the two materials and hides the cooked layer; without them no roast takes
 * place. OnTriggerExit decides the win, OnTriggerStay the loss, and isEnd stops both once either
 * has happened or Char was called. Neither the alpha nor roastedTime is reset on leaving, so
 * separate dips add up.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// A marshmallow roasted in a fire: its cooked layer first fades in, then the roast is timed.
/// Taken out while golden wins; left in till it blackens loses.
/// </summary>
public sealed class Marshmallow : Component
{
    public const string FireName = "Fire";

    /// <summary>The cooked layer is warm enough that roasting time counts.</summary>
    public const float WarmedAlpha = 0.97f;

    /// <summary>Taken out above this, the marshmallow counts as cooked through.</summary>
    public const float CookedAlpha = 0.9f;

    public const float DoneAfter = 1f;
    /// <summary>
    /// Leaving the fire between DoneAfter and this wins: 2 seconds does, 4 does not, though the
    /// roast then stays open and can still go on to burn.
    /// </summary>
    public const float TakeOutBefore = 3f;
    public const float BurntAt = 5f;
    public const float WarmRate = 0.6f;
    public const float SkinWarmRate = 0.3f;

    private bool isSkin;
    public bool isEnd;
    public float roastedTime;
    public Material? whiteMaterial;
    public Material? cookedMaterial;
    public GameObject? Cloud;
    private Color yellowOriginColor;
    public Color whiteOriginColor = new(1f, 1f, 1f, 1f);
    public Color blackOriginColor = new(0.6f, 0.4f, 0f, 1f);
    public GameObject? text_1;
    public GameObject? text_2;
    public GameObject? text_3;
    public bool canHaptic = true;

    public bool IsSkin => isSkin;

    public Color YellowOriginColor => yellowOriginColor;

    protected override void OnCreate()
    {
        Material[] materials;
        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            materials = mesh.Materials;
        }
        else if (GetComponentInChildren<SkinnedMeshRenderer>() is { } skin)
        {
            materials = skin.Materials;
            isSkin = true;
        }
        else
        {
            return;
        }

        if (materials.Length < 2)
        {
            return;
        }

        whiteMaterial = materials[0];
        cookedMaterial = materials[1];
        var cooked = cookedMaterial.Color;
        // The material's starting colour is kept as the golden tone, with alpha forced to 1 so
        // that painting it later leaves the layer above WarmedAlpha and the timer running.
        yellowOriginColor = new Color(cooked.R, cooked.G, cooked.B, 1f);
        cookedMaterial.Color = new Color(whiteOriginColor.R, whiteOriginColor.G, whiteOriginColor.B, 0f);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isEnd || other.GameObject.Name != FireName || cookedMaterial == null)
        {
            return;
        }

        Cloud?.SetActive(true);
        float step = Time.FixedDeltaTime;
        if (cookedMaterial.Color.A < WarmedAlpha)
        {
            // Each step closes a fraction of the remaining gap, so alpha nears 1 ever more slowly
            // and the threshold has to sit below 1. From 0, at 0.6 per second, reaching 0.97 takes
            // about 5.8 seconds in the fire.
            cookedMaterial.Color = Color.Lerp(cookedMaterial.Color, whiteOriginColor, step * WarmRate);
            if (isSkin && whiteMaterial != null)
            {
                whiteMaterial.Color = Color.Lerp(whiteMaterial.Color, yellowOriginColor, step * SkinWarmRate);
            }

            return;
        }

        roastedTime += step;
        if (roastedTime > DoneAfter && roastedTime < BurntAt)
        {
            // canHaptic works as a latch: the first golden step clears it, so the impact fires
            // once, and the burnt branch needs it cleared before playing its own.
            if (canHaptic)
            {
                Haptics.MediumImpact();
                canHaptic = false;
            }

            ShowOnly(text_2);
            Paint(yellowOriginColor);
        }
        else if (roastedTime >= BurntAt)
        {
            if (!canHaptic)
            {
                canHaptic = true;
                Haptics.Failure();
            }

            ShowOnly(text_3);
            Paint(blackOriginColor);
            MainCamera.INSTANCE?.Lose();
            isEnd = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name != FireName)
        {
            return;
        }

        // Hidden before the isEnd test, so the cloud also goes when a finished marshmallow leaves
        // the fire.
        Cloud?.SetActive(false);
        if (isEnd || cookedMaterial == null)
        {
            return;
        }

        if (cookedMaterial.Color.A > CookedAlpha && roastedTime > DoneAfter && roastedTime < TakeOutBefore)
        {
            isEnd = true;
            MainCamera.INSTANCE?.Win(0f);
        }
    }

    /// <summary>Both layers burnt black, for a stick that caught fire.</summary>
    public void Char()
    {
        // With isEnd set, a later exit can't win; the caller reports the loss.
        isEnd = true;
        if (whiteMaterial != null)
        {
            whiteMaterial.Color = blackOriginColor;
        }

        if (cookedMaterial != null)
        {
            cookedMaterial.Color = blackOriginColor;
        }
    }

    private void Paint(Color color)
    {
        if (cookedMaterial != null)
        {
            cookedMaterial.Color = color;
        }

        if (isSkin && whiteMaterial != null)
        {
            whiteMaterial.Color = color;
        }
    }

    private void ShowOnly(GameObject? label)
    {
        text_1?.SetActive(label == text_1);
        text_2?.SetActive(label == text_2);
        text_3?.SetActive(label == text_3);
    }
}
