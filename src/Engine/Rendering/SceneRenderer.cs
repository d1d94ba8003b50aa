using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering.Gpu;
using Raylib_cs;

namespace Handful.Engine.Rendering;

/// <summary>
/// Draws the 3D scene of the current frame in the window host: cameras into their textures,
/// then the view cameras in depth order. Per camera: the key light's shadow map, solid
/// surfaces, blended surfaces far to near, then particles, lines and billboards. The world is
/// left-handed and GL right-handed, so the view matrix flips Z and culling keeps GL's back faces.
/// CPU meshes and textures are uploaded here on first use and refreshed when their version moves.
/// </summary>
public sealed class SceneRenderer : ISceneRenderer
{
    public const int ShadowMapSize = 1024;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<Mesh> uploadedMeshes = new();
    private readonly List<Texture> uploadedTextures = new();
    private readonly List<Mesh> releasedMeshes = new();
    private readonly List<Texture> releasedTextures = new();
    private readonly List<Camera> cameras = new();
    private readonly Dictionary<Texture, RenderTexture2D> cameraTargets = new();
    private readonly DrawList solid = new();
    private readonly DrawList blended = new();
    private readonly DrawList overlay = new();
    private LitShader? lit;
    private LitShader? depth;
    private ShadowMap? shadowMap;
    private int viewWidth, viewHeight;
    private uint viewFramebuffer;

    /// <summary>Milliseconds the last frame's shadow pass took (CPU side), for measurements.</summary>
    public double LastShadowPassMs { get; private set; }

    public void Initialize(EngineContext context)
    {
        lit = new LitShader(ShaderSources.LitVertex, ShaderSources.LitFragment);
        depth = new LitShader(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        shadowMap = new ShadowMap(ShadowMapSize);
        if (!lit.IsValid)
        {
            Log.Error("The lit shader did not compile; the scene draws with Raylib's default shader.");
        }

        if (!shadowMap.IsValid)
        {
            Log.Info("No shadow map framebuffer on this GL; shadows are off.");
        }
    }

    public void Render(EngineContext context, int width, int height)
    {
        if (lit == null)
        {
            Initialize(context);
        }

        var world = context.GetSystem<RenderWorld>();
        viewWidth = width;
        viewHeight = height;
        Rlgl.DrawRenderBatchActive();
        viewFramebuffer = Rlgl.GetActiveFramebuffer();
        FreeReleased();
        SaveScreenshots(world, width, height);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();

        cameras.Clear();
        cameras.AddRange(world.Cameras);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));

        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture != null && (cam.IsActiveAndEnabled || cam.RenderRequested))
            {
                RenderIntoTexture(world, cam);
            }
        }

        BindView();
        bool drewAny = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture == null && cam.IsActiveAndEnabled)
            {
                DrawCamera(world, cam, width, height, clear: !drewAny || cam.ClearColor);
                drewAny = true;
            }
        }

        if (!drewAny)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(250, 236, 220, 255));
        }

        // Leave GL as the 2D UI expects it.
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableColorBlend();
    }

    private void BindView()
    {
        Rlgl.EnableFramebuffer(viewFramebuffer);
        Rlgl.Viewport(0, 0, viewWidth, viewHeight);
    }

    private unsafe void RenderIntoTexture(RenderWorld world, Camera cam)
    {
        var tex = cam.TargetTexture!;
        if (!cameraTargets.TryGetValue(tex, out var rt) || rt.Texture.Width != tex.Width || rt.Texture.Height != tex.Height)
        {
            if (rt.Id != 0)
            {
                Raylib.UnloadRenderTexture(rt);
            }

            rt = Raylib.LoadRenderTexture(tex.Width, tex.Height);
            cameraTargets[tex] = rt;
        }

        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.Viewport(0, 0, tex.Width, tex.Height);
        DrawCamera(world, cam, tex.Width, tex.Height, clear: true);
        var pixels = (byte*)Rlgl.ReadTexturePixels(rt.Texture.Id, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels != null)
        {
            int row = tex.Width * 4;
            for (int y = 0; y < tex.Height; y++)
            {
                // GL rows run bottom-up; the CPU texture's run top-down.
                new ReadOnlySpan<byte>(pixels + (tex.Height - 1 - y) * row, row).CopyTo(tex.Pixels.AsSpan(y * row, row));
            }

            Raylib.MemFree(pixels);
            tex.Touch();
        }

        if (cam.RenderRequested)
        {
            cam.RenderRequested = false;
            if (!cam.IsActiveAndEnabled)
            {
                world.Cameras.Remove(cam);
            }
        }
    }

    private void DrawCamera(RenderWorld world, Camera cam, int width, int height, bool clear)
    {
        var view = RenderView.Of(cam);
        Collect(world, cam, view);

        var lighting = Lighting(world, cam);
        uint target = Rlgl.GetActiveFramebuffer();
        if (lighting.Shadow.X > 0.5f)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            ShadowPass(lighting.LightViewProjection);
            LastShadowPassMs = sw.Elapsed.TotalMilliseconds;
            Rlgl.EnableFramebuffer(target);
            Rlgl.Viewport(0, 0, width, height);
        }

        if (clear)
        {
            var bg = cam.BackgroundColor;
            Rlgl.ClearColor(bg.RByte, bg.GByte, bg.BByte, 255);
        }

        Rlgl.ClearScreenBuffers();

        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.WorldToCameraMatrix * Matrix4x4.CreateScale(1, 1, -1)));
        Rlgl.SetMatrixProjection(Perspective(cam.FieldOfView, width / (float)height, cam.NearClipPlane, cam.FarClipPlane));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();

        var shader = lit!;
        shader.SetFrame(lighting);
        shader.SetShadowTexture(lighting.Shadow.X > 0.5f ? shadowMap!.DepthTexture : Rlgl.GetTextureIdDefault());

        for (int i = 0; i < solid.Count; i++)
        {
            DrawSurface(shader, solid.Items[i]);
        }

        Rlgl.DisableDepthMask();
        blended.SortBackToFront();
        for (int i = 0; i < blended.Count; i++)
        {
            DrawSurface(shader, blended.Items[i]);
        }

        overlay.SortBackToFront();
        for (int i = 0; i < overlay.Count; i++)
        {
            DrawSurface(shader, overlay.Items[i]);
        }

        Rlgl.EnableDepthMask();
        shader.SetShadowTexture(0);
    }

    private void Collect(RenderWorld world, Camera cam, in RenderView view)
    {
        solid.Clear();
        blended.Clear();
        overlay.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || (cam.CullingMask & (1 << r.GameObject.Layer)) == 0)
            {
                continue;
            }

            var mesh = r.MeshForView(view);
            if (mesh == null || mesh.IsReleased || mesh.VertexCount == 0)
            {
                continue;
            }

            var m = r.MatrixForView(view);
            var material = r.GetDrawnMaterial(0);
            var centre = Vector3.Transform(mesh.Bounds.Center, m);
            var item = new DrawItem
            {
                Renderer = r,
                Mesh = mesh,
                Material = material,
                World = m,
                Distance = Vector3.Dot(centre - view.Position, view.Forward),
                CastShadows = r.CastShadows && !r.IsOverlayGeometry && material.Color.A > 0.4f && !material.Unlit,
            };
            if (r.IsOverlayGeometry)
            {
                overlay.Add(item);
            }
            else if (material.IsTransparent)
            {
                blended.Add(item);
            }
            else
            {
                solid.Add(item);
            }

            for (int k = 1; k < r.MaterialCount; k++)
            {
                // Extra slots draw the same mesh again, as passes over the first (outlines, glazes).
                var extra = item;
                extra.Material = r.GetDrawnMaterial(k);
                extra.CastShadows = false;
                if (extra.Material.IsTransparent || r.IsOverlayGeometry)
                {
                    blended.Add(extra);
                }
                else
                {
                    solid.Add(extra);
                }
            }
        }
    }

    private FrameLighting Lighting(RenderWorld world, Camera cam)
    {
        var key = world.KeyLight;
        var fill = world.FillLight;
        var f = new FrameLighting
        {
            CameraPosition = cam.Transform.Position,
            Sky = LitShader.Rgb(world.AmbientSky),
            Ground = LitShader.Rgb(world.AmbientGround),
        };
        var keyDir = key != null ? key.Direction : Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
        f.KeyDirection = Vector3.Normalize(keyDir);
        f.KeyColor = key != null ? LitShader.Rgb(key.Color, key.Intensity) : new Vector3(0.85f, 0.8f, 0.75f);
        if (fill != null)
        {
            f.FillDirection = Vector3.Normalize(fill.Direction);
            f.FillColor = LitShader.Rgb(fill.Color, fill.Intensity);
        }
        else
        {
            // A soft cool bounce from the other side keeps the shadowed faces readable.
            var d = new Vector3(-f.KeyDirection.X, MathF.Abs(f.KeyDirection.Y) * 0.3f, -f.KeyDirection.Z);
            f.FillDirection = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitX;
            f.FillColor = new Vector3(0.16f, 0.18f, 0.24f) * (key?.Intensity ?? 1f);
        }

        bool shadows = world.ShadowsEnabled && shadowMap is { IsValid: true } && (key == null || key.Shadows);
        if (shadows)
        {
            var focus = ShadowFocus(cam, out float extent);
            f.LightViewProjection = ShadowMap.LightMatrix(f.KeyDirection, focus, extent);
            f.Shadow = new Vector3(1f, world.ShadowStrength, 1.25f / ShadowMapSize);
        }

        return f;
    }

    // The shadow map covers what the camera looks at: around where its view meets the floor
    // (or a few metres ahead), wide enough for the visible height there.
    private static Vector3 ShadowFocus(Camera cam, out float extent)
    {
        var pos = cam.Transform.Position;
        var fwd = cam.Transform.Forward;
        float dist = 6f;
        if (fwd.Y < -0.05f)
        {
            dist = Math.Clamp(-pos.Y / fwd.Y, 1f, 25f);
        }

        float half = MathF.Tan(cam.FieldOfView * 0.5f * EulerMath.Deg2Rad) * dist;
        extent = Math.Clamp(half * 1.6f, 1.5f, 30f);
        return pos + fwd * dist;
    }

    private void ShadowPass(Matrix4x4 lightViewProjection)
    {
        var map = shadowMap!;
        Rlgl.EnableFramebuffer(map.Framebuffer);
        Rlgl.Viewport(0, 0, map.Size, map.Size);
        Rlgl.ClearColor(255, 255, 255, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(lightViewProjection));
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        var shader = depth!;
        DrawCasters(shader, solid);
        DrawCasters(shader, blended);
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawCasters(LitShader shader, DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list.Items[i];
            if (!item.CastShadows)
            {
                continue;
            }

            var gpu = GpuFor(item.Mesh);
            if (gpu.IsEmpty)
            {
                continue;
            }

            shader.SetFill(FillCut(item.Material, item.Mesh));
            Raylib.DrawMesh(gpu.Native, shader.Material, Matrix4x4.Transpose(item.World));
        }
    }

    private void DrawSurface(LitShader shader, in DrawItem item)
    {
        var gpu = GpuFor(item.Mesh);
        if (gpu.IsEmpty)
        {
            return;
        }

        var material = item.Material;
        shader.SetSurface(material, FillCut(material, item.Mesh));
        shader.SetTexture(material.MainTexture is { IsReleased: false } t ? GpuFor(t) : Rlgl.GetTextureIdDefault());
        if (material.TwoSided || item.Renderer.IsOverlayGeometry)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
        }

        Raylib.DrawMesh(gpu.Native, shader.Material, Matrix4x4.Transpose(item.World));
    }

    /// <summary>"Fill" as a cut height on the mesh's local Y: 0 at the bottom of its bounds, 1 at the top.</summary>
    internal static Vector2 FillCut(Material material, Mesh mesh)
    {
        if (!material.HasFill)
        {
            return Vector2.Zero;
        }

        var b = mesh.Bounds;
        float level = Math.Clamp(material.GetFloat(Material.FillProperty), 0f, 1f);
        return new Vector2(1f, b.Min.Y + (b.Max.Y - b.Min.Y) * level - (level <= 0f ? 1e-4f : 0f));
    }

    /// <summary>
    /// A perspective projection in Raylib's matrix layout (its M14 is the x translation): GL
    /// clip space from a right-handed view looking down -Z.
    /// </summary>
    internal static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * 0.5f * EulerMath.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    private GpuMesh GpuFor(Mesh mesh)
    {
        if (mesh.GpuHandle is not GpuMesh gpu)
        {
            gpu = new GpuMesh();
            mesh.GpuHandle = gpu;
            uploadedMeshes.Add(mesh);
        }

        gpu.Sync(mesh);
        return gpu;
    }

    private uint GpuFor(Texture texture)
    {
        if (texture.GpuHandle is not GpuTexture gpu)
        {
            gpu = new GpuTexture();
            texture.GpuHandle = gpu;
            uploadedTextures.Add(texture);
        }

        gpu.Sync(texture);
        return gpu.Native.Id;
    }

    private void FreeReleased()
    {
        MeshReleaseQueue.Drain(releasedMeshes);
        foreach (var mesh in releasedMeshes)
        {
            if (mesh.GpuHandle is GpuMesh gpu)
            {
                gpu.Free();
                mesh.GpuHandle = null;
                uploadedMeshes.Remove(mesh);
            }
        }

        releasedMeshes.Clear();
        TextureReleaseQueue.Drain(releasedTextures);
        foreach (var tex in releasedTextures)
        {
            if (tex.GpuHandle is GpuTexture gpu)
            {
                gpu.Free();
                tex.GpuHandle = null;
                uploadedTextures.Remove(tex);
            }
        }

        releasedTextures.Clear();
    }

    /// <summary>Screenshots asked for during the frame: the bound view still holds the last finished frame, UI included.</summary>
    private static unsafe void SaveScreenshots(RenderWorld world, int width, int height)
    {
        if (world.PendingScreenshots.Count == 0)
        {
            return;
        }

        var pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        foreach (var path in world.PendingScreenshots)
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"Could not write the screenshot '{full}'.");
            }
        }

        world.PendingScreenshots.Clear();
        Raylib.MemFree(pixels);
    }

    public void Dispose()
    {
        foreach (var mesh in uploadedMeshes)
        {
            (mesh.GpuHandle as GpuMesh)?.Free();
            mesh.GpuHandle = null;
        }

        foreach (var tex in uploadedTextures)
        {
            (tex.GpuHandle as GpuTexture)?.Free();
            tex.GpuHandle = null;
        }

        uploadedMeshes.Clear();
        uploadedTextures.Clear();
        foreach (var rt in cameraTargets.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }

        cameraTargets.Clear();
        shadowMap?.Dispose();
        lit?.Dispose();
        depth?.Dispose();
        shadowMap = null;
        lit = depth = null;
    }
}
