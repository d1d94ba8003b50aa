using Handful.Engine.Core;

namespace Handful.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> draws. Assigning a new mesh releases the one it
/// replaces (CPU data now, GPU copy on the next drawn frame) when this filter was given that
/// mesh itself and it is not a shared library mesh, so rebuilt meshes never pile up.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? mesh;

    // Copies start with their template's mesh and must not release it under the template.
    [NotCopied] private bool ownsMesh;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value))
            {
                return;
            }

            if (mesh != null && ownsMesh && !mesh.IsShared)
            {
                mesh.Release();
            }

            mesh = value;
            ownsMesh = value != null;
        }
    }

    /// <summary>Assigns a mesh without taking charge of releasing it (a mesh several objects draw).</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ownsMesh = false;
        }
    }
}
