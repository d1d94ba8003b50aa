namespace Handful.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    [Handful.Engine.Core.NotCopied] private MeshFilter? filter;

    internal override Mesh? DrawnMesh
    {
        get
        {
            if (filter == null || filter.GameObject != GameObject || filter.IsDestroyed)
            {
                filter = GetComponent<MeshFilter>();
            }

            var m = filter?.Mesh;
            return m == null || m.IsReleased ? null : m;
        }
    }
}
