using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// How a surface looks under the one lit shader: colour with alpha (below 1 the surface is drawn
/// transparent, sorted back to front), emission, an optional texture with tiling and offset, and
/// named properties. Known names: "_Color", "_EmissionColor", "_Smoothness" (0 matte .. 1 glossy),
/// "Fill" (liquid level 0..1 over the mesh's local height: the part above is not drawn) and
/// "_Cull" (0 draws both sides).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string SmoothnessProperty = "_Smoothness";
    public const string FillProperty = "Fill";
    public const string CullProperty = "_Cull";

    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();

    public Material(string name = "Material") => Name = name;

    /// <summary>A copy with the same values (what a renderer's own material starts from).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        MainTexture = source.MainTexture;
        MainTextureScale = source.MainTextureScale;
        MainTextureOffset = source.MainTextureOffset;
        Unlit = source.Unlit;
        VertexLit = source.VertexLit;
        RenderQueue = source.RenderQueue;
        foreach (var kv in source.floats)
        {
            floats[kv.Key] = kv.Value;
        }

        foreach (var kv in source.colors)
        {
            colors[kv.Key] = kv.Value;
        }
    }

    public Material(Color color, string name = "Material")
        : this(name) => Color = color;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    public Texture? MainTexture { get; set; }

    /// <summary>UV tiling of the main texture.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>UV offset of the main texture (scrolling belts and screens animate it).</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Draw flat colour (times texture), ignoring lights: screens, glows, sprites.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Light the surface per vertex rather than per pixel: for large, matte, one-sided surfaces
    /// (floors, backdrops) whose mesh is fine enough that the light changes little across a
    /// triangle. On software GL each pixel then costs no more than a flat colour. Textured, cut,
    /// see-through and two-sided surfaces, and a scene drawn with the shadow map, still light per pixel.
    /// </summary>
    public bool VertexLit { get; set; }

    /// <summary>Extra sort key among transparent surfaces drawn at the same distance.</summary>
    public int RenderQueue { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public float Smoothness
    {
        get => GetFloat(SmoothnessProperty);
        set => SetFloat(SmoothnessProperty, value);
    }

    public bool HasProperty(string name) =>
        name is ColorProperty or EmissionProperty || floats.ContainsKey(name) || colors.ContainsKey(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The named float; unset names read as their shader default ("Fill" 1, "_Smoothness" 0.2, "_Cull" 1, others 0).</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : DefaultFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty:
                Color = value;
                break;
            case EmissionProperty:
                EmissionColor = value;
                break;
            default:
                colors[name] = value;
                break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionProperty => EmissionColor,
        _ => colors.TryGetValue(name, out var c) ? c : Color.Black,
    };

    public void SetTexture(string name, Texture? texture) => MainTexture = texture;

    public Texture? GetTexture(string name) => MainTexture;

    /// <summary>Whether the "Fill" level is set (and so cuts the mesh).</summary>
    internal bool HasFill => floats.ContainsKey(FillProperty);

    internal bool TwoSided => HasFill || GetFloat(CullProperty) < 0.5f;

    private static float DefaultFloat(string name) => name switch
    {
        FillProperty => 1f,
        SmoothnessProperty => 0.2f,
        CullProperty => 1f,
        _ => 0f,
    };

    public override string ToString() => Name;
}
