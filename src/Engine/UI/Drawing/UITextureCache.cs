/*
 * Keeps one GPU texture per CPU texture, keyed by the texture object, together with the version
 * last uploaded. Get creates or refreshes the copy; Sweep and Dispose free copies, after which
 * handles returned earlier are no longer valid.
 */
using Handful.Engine.Rendering;
using Raylib_cs;
using Texture = Handful.Engine.Rendering.Texture;

namespace Handful.Engine.UI;

/// <summary>GPU copies of the CPU textures sprites use, uploaded on first use and again when a texture's version changes.</summary>
internal sealed class UITextureCache : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> uploaded = new();
    private readonly List<Texture> released = new();

    public unsafe Texture2D Get(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                // Overwrites the existing GPU texture, so its handle stays the same; the pixels
                // must still have the size it was created with.
                fixed (byte* p = texture.Pixels)
                {
                    Raylib.UpdateTexture(entry.Gpu, p);
                }

                uploaded[texture] = (entry.Gpu, texture.Version);
            }

            return entry.Gpu;
        }

        Texture2D gpu;
        fixed (byte* p = texture.Pixels)
        {
            // The image only borrows the pinned pixels for the upload, so it must not be unloaded:
            // that would free managed memory.
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Frees the GPU copies of textures the game has released.</summary>
    public void Sweep()
    {
        released.Clear();
        foreach (var t in uploaded.Keys)
        {
            if (t.IsReleased)
            {
                released.Add(t);
            }
        }

        // Unloading comes before removal because the handle is read from the entry.
        foreach (var t in released)
        {
            Raylib.UnloadTexture(uploaded[t].Gpu);
            uploaded.Remove(t);
        }
    }

    public void Dispose()
    {
        foreach (var e in uploaded.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        uploaded.Clear();
    }
}
