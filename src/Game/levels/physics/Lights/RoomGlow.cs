using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>
/// Makes a light's brightness the whole room's: the ambient light and the fill follow one light's
/// intensity between its dark and its lit value, so a lamp switched on, a bulb shot out or a
/// fire flaring up changes the entire view, not only the faces the light falls on. It leaves the
/// ambient as it found it when its scene goes.
/// </summary>
public sealed class RoomGlow : Component
{
    public Light? source;

    /// <summary>The source's intensity in the dark room and in the lit one.</summary>
    public float darkIntensity;
    public float litIntensity = 1f;

    public Color darkSky = new(0.08f, 0.08f, 0.16f);
    public Color darkGround = new(0.05f, 0.05f, 0.1f);
    public Color litSky = new(0.47f, 0.45f, 0.45f);
    public Color litGround = new(0.42f, 0.35f, 0.31f);

    /// <summary>The fill light that dims with the room, and its intensity when the room is lit.</summary>
    public Light? fill;
    public float litFill = 0.45f;

    /// <summary>How lit the room is now: 0 dark, 1 lit.</summary>
    public float lit;

    private Color sceneSky;
    private Color sceneGround;
    private bool kept;

    protected override void OnStart()
    {
        var world = RenderWorld.Of(Context);
        sceneSky = world.AmbientSky;
        sceneGround = world.AmbientGround;
        kept = true;
        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    protected override void OnDestroyed()
    {
        if (kept)
        {
            var world = RenderWorld.Of(Context);
            world.AmbientSky = sceneSky;
            world.AmbientGround = sceneGround;
        }
    }

    private void Apply()
    {
        if (source == null)
        {
            return;
        }

        float span = litIntensity - darkIntensity;
        lit = span != 0f ? Math.Clamp((source.Intensity - darkIntensity) / span, 0f, 1f) : 1f;
        var world = RenderWorld.Of(Context);
        world.AmbientSky = Color.Lerp(darkSky, litSky, lit);
        world.AmbientGround = Color.Lerp(darkGround, litGround, lit);
        if (fill != null)
        {
            fill.Intensity = litFill * lit;
        }
    }
}
