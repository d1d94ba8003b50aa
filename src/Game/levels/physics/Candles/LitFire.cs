using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>
/// A hearth: the torch reaching it lights the fire, the light flares, and a second later the
/// surface rises as the two ice blocks melt away, which wins.
/// </summary>
public sealed class LitFire : Component
{
    public const float Blaze = 20f;
    public const float RiseAfter = 1f;
    public const float RiseSeconds = 1f;
    public const float PlaneRisenY = 0.12f;
    public const float PlaneRisenScale = 0.04f;

    public GameObject? fire;
    public Light? light;
    public Transform? plane;
    public Transform[] metal = new Transform[2];

    protected override void OnTriggerEnter(Collider other)
    {
        Enabled = false;
        if (other.GameObject.Layer != GameLayers.Tool)
        {
            return;
        }

        if (fire.Alive())
        {
            fire!.SetActive(true);
        }

        if (light != null)
        {
            light.Intensity = Blaze;
        }

        Invoke(Rise, RiseAfter);
        MainCamera.INSTANCE?.Win(1);
    }

    private void Rise()
    {
        if (plane != null)
        {
            plane.LocalMoveYTo(PlaneRisenY, RiseSeconds);
            plane.ScaleTo(PlaneRisenScale, RiseSeconds);
        }

        foreach (var block in metal)
        {
            block?.ScaleTo(0f, RiseSeconds);
        }
    }
}
