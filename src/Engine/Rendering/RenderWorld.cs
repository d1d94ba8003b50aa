using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// What one game has to draw: the enabled cameras, renderers and lights, and the scene's
/// ambient look. Components add themselves when they become enabled and leave when disabled,
/// so the window renderer walks short lists and the headless host keeps the same answers
/// (the main camera, conversions) without any GL.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Renderer> Renderers = new();
    internal readonly List<Light> Lights = new();
    internal readonly List<string> PendingScreenshots = new();

    /// <summary>Light from the sky side of the hemisphere ambient (soft, warm pastel by default).</summary>
    public Color AmbientSky { get; set; } = new(0.53f, 0.51f, 0.55f);

    /// <summary>Light from the ground side of the hemisphere ambient.</summary>
    public Color AmbientGround { get; set; } = new(0.44f, 0.38f, 0.34f);

    /// <summary>How much the shadowed side of the key light darkens (0 none, 1 black).</summary>
    public float ShadowStrength { get; set; } = 0.45f;

    /// <summary>Whether the key light casts a shadow map.</summary>
    public bool ShadowsEnabled { get; set; } = true;

    public static RenderWorld Of(EngineContext context) => context.GetSystem<RenderWorld>();

    internal static RenderWorld Current => EngineContext.Current.GetSystem<RenderWorld>();

    internal static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>The key light: the first enabled directional light.</summary>
    public Light? KeyLight => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>The fill light: the second enabled light, if the scene has one.</summary>
    public Light? FillLight => Lights.Count > 1 ? Lights[1] : null;

    /// <summary>The camera that draws the game's view: the enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (int i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.TargetTexture != null || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                if (c.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }
}

/// <summary>The current game's ambient look and shadows.</summary>
public static class RenderSettings
{
    public static Color AmbientSky
    {
        get => RenderWorld.Current.AmbientSky;
        set => RenderWorld.Current.AmbientSky = value;
    }

    public static Color AmbientGround
    {
        get => RenderWorld.Current.AmbientGround;
        set => RenderWorld.Current.AmbientGround = value;
    }

    public static bool Shadows
    {
        get => RenderWorld.Current.ShadowsEnabled;
        set => RenderWorld.Current.ShadowsEnabled = value;
    }
}
