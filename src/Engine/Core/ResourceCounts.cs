using System.Threading;

namespace Handful.Engine.Core;

/// <summary>
/// How many meshes and textures of one game are still alive: made and not yet collected. A mesh
/// or texture counts towards the game that was current on the thread that made it, and leaves the
/// count when the garbage collector takes it, so after a full collection the figures say what the
/// game still holds. A scene load that leaves them where the previous load did keeps nothing of
/// the scene before (with the physics world's body count, the resources a scene may leave behind).
/// </summary>
public sealed class ResourceCounts
{
    private long meshes;
    private long textures;

    public long LiveMeshes => Interlocked.Read(ref meshes);

    public long LiveTextures => Interlocked.Read(ref textures);

    // The collector's finalizer thread reports the collections, so the counts are kept atomically.
    internal void MeshMade() => Interlocked.Increment(ref meshes);

    internal void MeshCollected() => Interlocked.Decrement(ref meshes);

    internal void TextureMade() => Interlocked.Increment(ref textures);

    internal void TextureCollected() => Interlocked.Decrement(ref textures);
}
