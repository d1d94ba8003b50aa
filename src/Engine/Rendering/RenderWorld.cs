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
    public Color AmbientSky { get; set; } = new(0.47f, 0.45f, 0.45f);

    /// <summary>Light from the ground side of the hemisphere ambient.</summary>
    public Color AmbientGround { get; set; } = new(0.42f, 0.35f, 0.31f);

    /// <summary>How much the shadowed side of the key light darkens (0 none, 1 black).</summary>
    public float ShadowStrength { get; set; } = 0.6f;

    /// <summary>Draw solid props that share a library mesh as one instanced draw per mesh (on by default).</summary>
    public bool Instancing { get; set; } = Environment.GetEnvironmentVariable("HANDFUL_INSTANCING") != "0";

    /// <summary>Side of the shadow map in texels, read when the window renderer starts.</summary>
    public int ShadowMapResolution { get; set; } = int.TryParse(Environment.GetEnvironmentVariable("HANDFUL_SHADOW_MAP"), out var s) ? s : 1024;

    /// <summary>
    /// How objects are grounded: a key-light shadow map, soft blobs under each object, or nothing.
    /// Blobs by default: on software GL (llvmpipe under Xvfb) the map's second pass over every mesh
    /// cost about 7 ms a frame with 150 meshes, the blobs about 0.3 ms. "HANDFUL_SHADOWS=map" picks the map.
    /// </summary>
    public ShadowMode ShadowMode { get; set; } =
        Environment.GetEnvironmentVariable("HANDFUL_SHADOWS") is { } v && Enum.TryParse<ShadowMode>(v, true, out var mode) ? mode : ShadowMode.Blobs;

    /// <summary>Scenes loaded so far; the window renderer frees what the scene before used alone once a new one is in.</summary>
    internal int SceneLoads { get; private set; }

    protected internal override void SceneLoaded(int buildIndex) => SceneLoads++;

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

public enum ShadowMode
{
    Off,

    /// <summary>A soft dark disc on the surface under each solid object (one draw for all of them).</summary>
    Blobs,

    /// <summary>The key light renders a depth map; every lit surface is shadowed by what stands between it and the light.</summary>
    Map,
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

    public static ShadowMode Shadows
    {
        get => RenderWorld.Current.ShadowMode;
        set => RenderWorld.Current.ShadowMode = value;
    }
}
