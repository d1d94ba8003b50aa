/*
 * Runs a row of lamps through one index, winLightCount, which points at the lamp now in play.
 * OnStart links the bulbs to this row, and a shot bulb then calls ChangeLights. That hauls the
 * current lamp up, and only when the move completes does the callback lower the next one and
 * advance the index.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>
/// A row of hanging lamps lowered one at a time: each one shot is hauled up out of the way and
/// the next comes down; the last one shot darkens the room and wins.
/// </summary>
public sealed class LightSpheres : Component
{
    public const float HaulUpSeconds = 0.7f;
    public const float LowerSeconds = 1f;
    public const float WinDelay = 1.5f;
    public const float RowLength = 3f;

    public int winLightCount;
    public GameObject[] hangLights = System.Array.Empty<GameObject>();
    public Transform? highLocation;
    public Transform? lowLocation;
    public Light? directionLight;
    public ProgressBar? progressBar;

    protected override void OnStart()
    {
        // Inactive bulbs are included because a waiting lamp may still be switched off;
        // ChangeLights activates it when its turn comes.
        foreach (var bulb in GetComponentsInChildren<LightSphere>(includeInactive: true))
        {
            directionLight = bulb.directionLight;
            bulb.lightSpheres = this;
            bulb.isSpheres = true;
        }
    }

    public void ChangeLights()
    {
        if (winLightCount >= hangLights.Length || highLocation == null)
        {
            return;
        }

        var current = hangLights[winLightCount];
        bool last = winLightCount == hangLights.Length - 1;
        if (last)
        {
            if (directionLight != null)
            {
                directionLight.Intensity = LightSphere.DarkIntensity;
            }

            MainCamera.INSTANCE?.Win(WinDelay);
        }

        current.Transform.MoveTo(highLocation.Position, HaulUpSeconds).OnComplete(() =>
        {
            if (!last && lowLocation != null)
            {
                current.SetActive(false);
                var next = hangLights[winLightCount + 1];
                next.SetActive(true);
                next.Transform.MoveTo(lowLocation.Position, LowerSeconds);
            }

            winLightCount += 1;
            // RowLength is a float, so the division keeps its fraction: the first lamp gives 1 / 3
            // * 100, about 33.3, and the third gives 100.
            progressBar?.ChangeSliderValue(winLightCount / RowLength * 100f);
        });
    }
}
