using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Slicing;

/// <summary>The two closed halves of a cut: <see cref="Upper"/> on the side the plane's normal points to.</summary>
public sealed record MeshSlice(Mesh Upper, Mesh Lower);
