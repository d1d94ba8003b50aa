using System.Numerics;
using Handful.Engine.Rendering;

namespace Handful.Engine.Simulation.Fracture;

/// <summary>One pre-cut piece: its mesh is centred on its own centre of volume, which sits at <see cref="Offset"/> in the source mesh.</summary>
public sealed record FracturePiece(Mesh Mesh, Vector3 Offset, float Volume);
