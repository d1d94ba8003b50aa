using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's +Z. The first enabled light is the key light
/// (it casts the shadows), the second the fill; without a second one the renderer adds a soft
/// cool fill from the opposite side so nothing turns black.
/// </summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// <summary>The direction light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => RenderWorld.Add(Context.GetSystem<RenderWorld>().Lights, this);

    protected internal override void OnDisabled() => Context.GetSystem<RenderWorld>().Lights.Remove(this);
}
