/*
 * Turns the world's renderers into GL draws, once per Render call. Render frees GPU copies no
 * longer wanted, draws cameras that have a target texture, then draws the view cameras and hands
 * GL state back to the 2D side. For each camera, DrawCamera calls Collect to sort visible surfaces
 * into solid, blended and overlay lists, and the shadow, solid, blended and overlay passes all
 * read those lists. The fields current, boundTexture and boundCull mirror the GL state so that
 * DrawWith can skip repeated binds; code that changes that state elsewhere has to reset them.
 * GpuFor is the way to a mesh's or texture's GPU copy, and its frame stamps decide what the sweep
 * after a scene load frees.
 */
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
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Holds each mesh whose GpuHandle was set by GpuFor. The sweep and Dispose walk this list to
    /// find GPU copies, so setting or clearing a handle has to go with adding or removing here.
    /// </summary>
    private readonly List<Mesh> uploadedMeshes = new();
    private readonly List<Texture> uploadedTextures = new();
    /// <summary>
    /// Scratch lists, filled and emptied within one call and kept as fields so their storage is
    /// reused.
    /// </summary>
    private readonly List<Mesh> releasedMeshes = new();
    private readonly List<Texture> releasedTextures = new();
    private readonly List<Camera> cameras = new();
    /// <summary>
    /// Keyed by the CPU texture a camera draws into; RenderIntoTexture replaces an entry when the
    /// texture's size no longer matches.
    /// </summary>
    private readonly Dictionary<Texture, RenderTexture2D> cameraTargets = new();
    /// <summary>
    /// The frame in which each target was last drawn into, compared with the scene's first frame
    /// when unused targets are freed.
    /// </summary>
    private readonly Dictionary<Texture, long> targetsDrawn = new();
    /// <summary>
    /// Rises by one per Render, so the first frame is 1 and the initial sweepAt of -1 can't match
    /// it.
    /// </summary>
    private long frame;
    private int seenSceneLoads;
    private long sceneStart;
    private long sweepAt = -1;
    private readonly DrawList solid = new();
    private readonly DrawList blended = new();
    private readonly DrawList overlay = new();
    private readonly BlobShadows blobs = new();
    /// <summary>
    /// The programs for the camera being drawn, switched in DrawCamera between the plain and the
    /// shadow-mapped set. A null lit also tells Render that Initialize has yet to run.
    /// </summary>
    private LitShader? lit;
    private LitShader? cutout;
    private LitShader? instancedLit;
    private LitShader? unlit;
    private LitShader? matte;
    private ProgramSet? plainPrograms;
    private ProgramSet? mappedPrograms;
    private readonly InstancedDraws batches = new();
    /// <summary>
    /// These delegates are made once in Initialize, so flushing the batches for each camera
    /// allocates no new ones.
    /// </summary>
    private Func<Mesh, GpuMesh>? gpuForMesh;
    private Action<DrawItem>? drawSingle;
    private Action? beforeBatch;
    private LitShader? depth;
    private ShadowMap? shadowMap;
    private int viewWidth, viewHeight;
    private uint viewFramebuffer;
    private ViewFrustum frustum;
    private Matrix4x4 viewProjection;
    /// <summary>
    /// The program DrawWith last bound, or null when something else may have bound another, which
    /// makes the next draw call Use again.
    /// </summary>
    private LitShader? current;
    /// <summary>
    /// The texture on slot 0; uint.MaxValue means unknown and forces a bind.
    /// </summary>
    private uint boundTexture;
    /// <summary>
    /// 0 is culling off, 1 is culling GL's front faces, and -1 is unknown, which forces the next
    /// draw to set it.
    /// </summary>
    private int boundCull;
    /// <summary>
    /// The light matrix of the current shadow pass, which InsideShadowMap reads; DrawCamera sets it
    /// before calling ShadowPass.
    /// </summary>
    private Matrix4x4 shadowMatrix;

    private readonly Mesh occluderMesh = new("View occluders");
    private Vector3[] occluderVertices = new Vector3[16];
    private int[] occluderIndices = new int[24];

    /// <summary>
    /// Opaque UI rectangles in view pixels, with one corner in X and Y and the opposite one in Z
    /// and W. Y counts up from the bottom edge, since 0 maps to clip-space -1. They apply to view
    /// cameras, not to cameras drawing into textures.
    /// </summary>
    public List<Vector4> ViewOccluders { get; } = new();

    /// <summary>
    /// Frames after a scene load before what the previous scene alone used is freed: by then the
    /// new scene has drawn what it shows, so whatever has not been drawn since the load belonged
    /// to the old one. A mesh that shows again later (a hidden prop of the new scene) is uploaded again.
    /// </summary>
    public const int SweepFrames = 3;

    /// <summary>Meshes with a GPU copy now.</summary>
    public int UploadedMeshCount => uploadedMeshes.Count;

    /// <summary>Textures with a GPU copy now.</summary>
    public int UploadedTextureCount => uploadedTextures.Count;

    /// <summary>Render targets of cameras drawing into textures now.</summary>
    public int RenderTargetCount => cameraTargets.Count;

    /// <summary>Milliseconds the last frame's shadow pass took (CPU side), for measurements.</summary>
    public double LastShadowPassMs { get; private set; }

    /// <summary>
    /// Compiles shaders and creates GL objects, so the GL context must be current. Render calls it
    /// on first use, and again after Dispose has set lit back to null.
    /// </summary>
    public void Initialize(EngineContext context)
    {
        plainPrograms = ProgramSet.Compile(shadowMap: false);
        mappedPrograms = ProgramSet.Compile(shadowMap: true);
        (lit, cutout, instancedLit, unlit) = (plainPrograms.Lit, plainPrograms.Cutout, plainPrograms.Instanced, plainPrograms.Unlit);
        gpuForMesh = GpuFor;
        drawSingle = item =>
        {
            // The batch flush may have left its own program bound, so the tracked one is dropped
            // to make DrawWith bind again.
            current = null;
            DrawSurface(item);
        };
        beforeBatch = () =>
        {
            // Puts GL into the state an instanced draw needs and records it in boundCull and
            // boundTexture, so the single draws that follow compare against what is really bound.
            current = null;
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullFront);
            boundCull = 1;
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
            boundTexture = Rlgl.GetTextureIdDefault();
        };
        depth = new LitShader(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        shadowMap = new ShadowMap(context.GetSystem<RenderWorld>().ShadowMapResolution);
        if (!plainPrograms.IsValid || !mappedPrograms.IsValid)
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
        // Raylib queues its 2D draws. Flushing them here sends them out under their own state,
        // before this code changes framebuffer, matrices and culling directly.
        Rlgl.DrawRenderBatchActive();
        // The host may have its own framebuffer bound, so it is remembered here for BindView
        // rather than taken to be 0.
        viewFramebuffer = Rlgl.GetActiveFramebuffer();
        FreeReleased();
        frame++;
        // With a load first seen in frame 100, sceneStart is 100 and the sweep runs at the start
        // of frame 103, freeing what was last drawn before frame 100. Another load before then
        // moves both numbers on.
        if (world.SceneLoads != seenSceneLoads)
        {
            seenSceneLoads = world.SceneLoads;
            sceneStart = frame;
            sweepAt = frame + SweepFrames;
        }
        else if (frame == sweepAt)
        {
            FreeUnusedSince(sceneStart);
        }

        // Has to come before any camera clears the view, because the pixels it reads are those of
        // the finished frame.
        SaveScreenshots(world, width, height);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();

        // Works on a copy: sorting leaves the world's own order alone, and RenderIntoTexture may
        // remove a camera from world.Cameras while this loop runs. The sort is not stable, so
        // cameras of equal depth have no guaranteed order.
        cameras.Clear();
        cameras.AddRange(world.Cameras);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cameras).Sort(CameraOrder.ByDepth);

        // Texture cameras go first so that surfaces in the view can show the picture made in this
        // same frame. A disabled camera still draws here when a render was requested.
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture != null && (cam.IsActiveAndEnabled || cam.RenderRequested))
            {
                RenderIntoTexture(world, cam);
            }
        }

        // The texture cameras left their own framebuffer and viewport bound.
        BindView();
        bool drewAny = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture == null && cam.IsActiveAndEnabled)
            {
                // The first view camera clears whatever its ClearColor says. A later one without
                // ClearColor keeps both the colour and the depth of the cameras before it, so its
                // surfaces are still hidden by theirs.
                DrawCamera(world, cam, width, height, clear: !drewAny || cam.ClearColor, occluded: true);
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

    /// <summary>
    /// Draws one camera into its own render target and copies the result back into the CPU texture,
    /// so the texture's pixels and its later upload both carry the new picture.
    /// </summary>
    private unsafe void RenderIntoTexture(RenderWorld world, Camera cam)
    {
        var tex = cam.TargetTexture!;
        if (!cameraTargets.TryGetValue(tex, out var rt) || rt.Texture.Width != tex.Width || rt.Texture.Height != tex.Height)
        {
            // When the lookup failed, rt is the default value with id 0 and there is nothing to
            // unload; a non-zero id means the texture changed size.
            if (rt.Id != 0)
            {
                Raylib.UnloadRenderTexture(rt);
            }

            rt = Raylib.LoadRenderTexture(tex.Width, tex.Height);
            cameraTargets[tex] = rt;
        }

        targetsDrawn[tex] = frame;
        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.Viewport(0, 0, tex.Width, tex.Height);
        DrawCamera(world, cam, tex.Width, tex.Height, clear: true);
        // Reading back makes the CPU wait until the GPU has finished the draw. Raylib allocates
        // the returned buffer, so it goes back through MemFree below.
        var pixels = (byte*)Rlgl.ReadTexturePixels(rt.Texture.Id, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels != null)
        {
            // Four bytes per RGBA pixel. In a texture 4 rows high, CPU row 0 is copied from GL row
            // 3 and row 3 from GL row 0.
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
            // A request is good for one render. A camera that is not active is then taken out of
            // the world's list, while an active one stays and draws again next frame.
            cam.RenderRequested = false;
            if (!cam.IsActiveAndEnabled)
            {
                world.Cameras.Remove(cam);
            }
        }
    }

    /// <summary>
    /// Expects the target framebuffer and its viewport to be bound already. Leaves depth writes on
    /// and slot 0 active for the next camera.
    /// </summary>
    private void DrawCamera(RenderWorld world, Camera cam, int width, int height, bool clear, bool occluded = false)
    {
        var view = RenderView.Of(cam);
        // Must precede the shadow pass, which draws its casters from the solid and blended lists
        // filled here.
        Collect(world, cam, view, width, height);

        var lighting = Lighting(world, cam);
        // The shadow pass binds the map's framebuffer, so the camera's own is noted here and bound
        // again afterwards.
        uint target = Rlgl.GetActiveFramebuffer();
        if (lighting.Shadow.X > 0.5f)
        {
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            shadowMatrix = lighting.LightViewProjection;
            ShadowPass(lighting.LightViewProjection);
            LastShadowPassMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            Rlgl.EnableFramebuffer(target);
            Rlgl.Viewport(0, 0, width, height);
        }

        if (clear)
        {
            var bg = cam.BackgroundColor;
            Rlgl.ClearColor(bg.RByte, bg.GByte, bg.BByte, 255);
            Rlgl.ClearScreenBuffers();
            // The marks are depth values, so they go in after the clear that would wipe them and
            // before any surface is drawn.
            if (occluded)
            {
                MarkOccluders(width, height);
            }
        }

        // The flip makes the left-handed camera space GL's right-handed one, looking down -Z.
        viewProjection = cam.WorldToCameraMatrix * Matrix4x4.CreateScale(1, 1, -1)
            * Matrix4x4.Transpose(Perspective(cam.FieldOfView, width / (float)height, cam.NearClipPlane, cam.FarClipPlane));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();

        uint shadowTexture = lighting.Shadow.X > 0.5f ? shadowMap!.DepthTexture : Rlgl.GetTextureIdDefault();
        // Both sets have the same kinds of program. Without a shadow map the plain set is used and
        // slot 1 gets Raylib's default texture.
        var programs = lighting.Shadow.X > 0.5f ? mappedPrograms! : plainPrograms!;
        (lit, cutout, instancedLit, unlit) = (programs.Lit, programs.Cutout, programs.Instanced, programs.Unlit);
        // Per-vertex light cannot take the map's shadows, so with the map on matte surfaces light per pixel.
        matte = lighting.Shadow.X > 0.5f ? null : programs.Matte;
        matte?.SetFrame(lighting);
        matte?.SetViewProjection(viewProjection);
        unlit!.SetFrame(lighting);
        unlit.SetViewProjection(viewProjection);
        cutout!.SetFrame(lighting);
        cutout.SetViewProjection(viewProjection);
        instancedLit!.SetFrame(lighting);
        instancedLit.SetViewProjection(viewProjection);
        // Lit is set up last and then recorded as the bound program, so this order has to stay: a
        // first draw with lit skips Use.
        lit!.SetFrame(lighting);
        lit.SetViewProjection(viewProjection);
        current = lit;
        // Values that match no real state, so the first draw sets texture and culling afresh after
        // the shadow and occluder passes changed them untracked.
        boundTexture = uint.MaxValue;
        boundCull = -1;
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowTexture);
        // DrawWith binds textures to whichever slot is active, so slot 0 must be active again or
        // the first material would replace the shadow map.
        Rlgl.ActiveTextureSlot(0);

        // Needs this camera's viewProjection, so it can't move above that assignment. Overlay
        // items are not tested and are drawn even behind UI.
        if (occluded && ViewOccluders.Count > 0)
        {
            MarkCovered(solid, width, height);
            MarkCovered(blended, width, height);
        }

        solid.SortFrontToBack();
        bool batching = world.Instancing;
        if (batching)
        {
            // Props sharing a library mesh first, in one draw per mesh; then the rest near to far,
            // floors and walls last, behind what is already drawn.
            batches.Clear();
            for (int i = 0; i < solid.Count; i++)
            {
                ref var item = ref solid.Items[i];
                if (!item.Covered && InstancedDraws.Batchable(item, GpuFor(item.Mesh)))
                {
                    batches.Add(item);
                }
            }

            batches.Flush(instancedLit, gpuForMesh!, drawSingle!, beforeBatch!);
            current = null;
        }

        for (int i = 0; i < solid.Count; i++)
        {
            ref var item = ref solid.Items[i];
            // The exact opposite of the batching test above, so an uncovered item is drawn either
            // in a batch or here, but not twice.
            if (!item.Covered && (!batching || !InstancedDraws.Batchable(item, GpuFor(item.Mesh))))
            {
                DrawSurface(item);
            }
        }

        // The solid surfaces are most of the shading; the rasteriser starts on them now rather than at the present.
        GpuQueue.Submit();
        // From here on surfaces are tested against the solid depth but write none, so one blended
        // surface can't cut out another drawn after it.
        Rlgl.DisableDepthMask();
        // A missing key light counts as one that casts shadows, as it does in Lighting.
        if (world.ShadowMode == ShadowMode.Blobs && (world.KeyLight?.Shadows ?? true))
        {
            var discs = blobs.Build(solid, lighting.KeyDirection);
            if (discs != null)
            {
                // Drawn with the identity matrix, so the disc vertices are taken as world
                // positions.
                DrawWith(unlit, blobs.Material, discs, Matrix4x4.Identity, Vector2.Zero, twoSided: true);
            }
        }

        blended.SortBackToFront();
        for (int i = 0; i < blended.Count; i++)
        {
            if (!blended.Items[i].Covered)
            {
                DrawSurface(blended.Items[i]);
            }
        }

        overlay.SortBackToFront();
        for (int i = 0; i < overlay.Count; i++)
        {
            DrawSurface(overlay.Items[i]);
        }

        // GL's depth clear obeys the depth mask. Left off, the next camera's clear would keep this
        // camera's depth.
        Rlgl.EnableDepthMask();
        EndDraws();
    }

    /// <summary>
    /// Writes the nearest depth where the UI will paint opaque colour, without touching the colour:
    /// every later surface there fails the depth test before it is shaded.
    /// </summary>
    private void MarkOccluders(int width, int height)
    {
        int n = ViewOccluders.Count;
        if (n == 0)
        {
            return;
        }

        // The vertex and index arrays grow together, so testing one is enough. They start with
        // room for 4 rectangles; 5 need 20 vertices, which gives 40 vertices and 60 indices, room
        // for 10.
        if (occluderVertices.Length < n * 4)
        {
            occluderVertices = new Vector3[n * 8];
            occluderIndices = new int[n * 12];
        }

        for (int i = 0; i < n; i++)
        {
            var a = ViewOccluders[i];
            // Pixels to clip space: in a view 800 wide, X = 200 gives 200 / 800 * 2 - 1 = -0.5.
            // The matrices are identity, so z = -1 below lands on the near plane.
            float x0 = a.X / width * 2f - 1f, y0 = a.Y / height * 2f - 1f;
            float x1 = a.Z / width * 2f - 1f, y1 = a.W / height * 2f - 1f;
            occluderVertices[i * 4] = new Vector3(x0, y0, -1f);
            occluderVertices[i * 4 + 1] = new Vector3(x1, y0, -1f);
            occluderVertices[i * 4 + 2] = new Vector3(x1, y1, -1f);
            occluderVertices[i * 4 + 3] = new Vector3(x0, y1, -1f);
            // Four corners and six indices per rectangle: the second one uses vertices 4 to 7 as
            // triangles 4, 5, 6 and 4, 6, 7.
            int v = i * 4, k = i * 6;
            (occluderIndices[k], occluderIndices[k + 1], occluderIndices[k + 2]) = (v, v + 1, v + 2);
            (occluderIndices[k + 3], occluderIndices[k + 4], occluderIndices[k + 5]) = (v, v + 2, v + 3);
        }

        occluderMesh.SetData(occluderVertices, n * 4, occluderIndices, n * 6);
        var gpu = GpuFor(occluderMesh);
        if (gpu.IsEmpty)
        {
            return;
        }

        var shader = BeginDepthOnly(Matrix4x4.Identity);
        shader.SetFill(Vector2.Zero);
        shader.Draw(gpu, Matrix4x4.Identity, Matrix4x4.Identity, 0, n * 6);
        // BeginDepthOnly switched colour writes off. The early returns above come before that
        // call, so they have nothing to restore.
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableVertexArray();
    }

    private void MarkCovered(DrawList list, int width, int height)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list.Items[i];
            // Tests the world-space box of the item, and the draw loops skip it when covered. The
            // shadow pass doesn't look at this flag, so a surface behind UI still casts its
            // shadow.
            item.Covered = CoveredBounds.Covered(item.Min, item.Max, viewProjection, width, height, ViewOccluders);
        }
    }

    private static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    private static float BoundingRadius(Bounds b, Matrix4x4 m)
    {
        // With row vectors, the length of each of the first three rows is the scale along that
        // local axis. Extents (1, 1, 1) at scale 2 give the length of (2, 2, 2), about 3.46.
        float sx = new Vector3(m.M11, m.M12, m.M13).Length();
        float sy = new Vector3(m.M21, m.M22, m.M23).Length();
        float sz = new Vector3(m.M31, m.M32, m.M33).Length();
        return (b.Extents * new Vector3(sx, sy, sz)).Length();
    }

    /// <summary>
    /// Runs per camera because culling mask, frustum, distance and camera-facing meshes depend on
    /// the view. Surfaces rejected here also drop out of the shadow map, since that pass reads the
    /// same lists.
    /// </summary>
    private void Collect(RenderWorld world, Camera cam, in RenderView view, int width, int height)
    {
        frustum = new ViewFrustum(cam, width / (float)height);
        solid.Clear();
        blended.Clear();
        overlay.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // The mask has one bit per layer: layer 3 is drawn when bit value 8 is set.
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
            var centre = Vector3.Transform(mesh.Bounds.Center, m);
            float radius = BoundingRadius(mesh.Bounds, m);
            var worldBounds = Renderer.TransformBounds(mesh.Bounds, m);
            // Overlay geometry is kept even when its bounding sphere lies outside the frustum.
            if (!frustum.Contains(centre, radius) && !r.IsOverlayGeometry)
            {
                continue;
            }

            var item = new DrawItem
            {
                Renderer = r,
                Mesh = mesh,
                World = m,
                Radius = radius,
                Centre = centre,
                Min = worldBounds.Min,
                Max = worldBounds.Max,
                Distance = Vector3.Dot(centre - view.Position, view.Forward),
            };
            // Material slot k draws sub-mesh k; slots past the last sub-mesh draw it again (glazes, outlines).
            int slots = Math.Max(r.MaterialCount, mesh.SubMeshCount);
            // With 3 materials and 2 sub-meshes, slot 2 draws the last sub-mesh once more. With 1
            // material and 3 sub-meshes, GetDrawnMaterial clamps the slot, so all three use
            // material 0.
            for (int k = 0; k < slots; k++)
            {
                var pass = item;
                pass.Material = r.GetDrawnMaterial(k);
                (pass.Start, pass.Count) = mesh.GetSubMesh(k);
                pass.Primary = k == 0;
                // Repeated passes past the last sub-mesh don't cast, as their shape is already in
                // the map. The alpha limit lets a blended surface cast when its alpha is above
                // 0.4, which is why the shadow pass also walks the blended list.
                pass.CastShadows = r.CastShadows && !r.IsOverlayGeometry && k < mesh.SubMeshCount && pass.Material.Color.A > 0.4f && !pass.Material.Unlit;
                if (r.IsOverlayGeometry)
                {
                    overlay.Add(pass);
                }
                else if (pass.Material.IsTransparent)
                {
                    blended.Add(pass);
                }
                else
                {
                    solid.Add(pass);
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
            // The bounce comes back horizontally and tilts upwards: a key direction of (0.6, -0.8,
            // 0) gives (-0.6, 0.24, 0) before normalising. A vector too short to normalise becomes
            // the X axis.
            f.FillDirection = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitX;
            f.FillColor = new Vector3(0.16f, 0.18f, 0.24f) * (key?.Intensity ?? 1f);
        }

        bool shadows = world.ShadowMode == ShadowMode.Map && shadowMap is { IsValid: true } && (key == null || key.Shadows);
        if (shadows)
        {
            var focus = ShadowFocus(cam, out float extent);
            f.LightViewProjection = ShadowMap.LightMatrix(f.KeyDirection, focus, extent);
            // X switches the map on, Y is the strength, and Z is 1.25 texels as a fraction of the
            // map's width: for a map 1000 texels wide, 0.00125.
            f.Shadow = new Vector3(1f, world.ShadowStrength, 1.25f / shadowMap!.Size);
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
        // Close to level or looking up, the view meets the floor very far off or not at all, so
        // the fixed 6 units stay and the division below is avoided.
        if (fwd.Y < -0.05f)
        {
            // Distance along the view to the plane y = 0: from height 5 with fwd.Y = -0.5 it is
            // 10. A camera below the floor gets a negative value, which the clamp raises to 1.
            dist = Math.Clamp(-pos.Y / fwd.Y, 1f, 25f);
        }

        // Half the height visible at that distance: a 60 degree field of view at 10 units gives
        // about 5.8, and so an extent of about 9.2.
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
        var shader = BeginDepthOnly(lightViewProjection);
        DrawCasters(shader, solid, lightViewProjection);
        DrawCasters(shader, blended, lightViewProjection);
        EndDraws();
        // Without this the camera's clear and all its draws would leave the colour buffer
        // untouched. Framebuffer and viewport are put back by DrawCamera.
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Depth writes only, both faces, through the depth program (occluder marks and the shadow map).</summary>
    private LitShader BeginDepthOnly(Matrix4x4 viewProjection)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The caller has to switch colour writes on again. Program and culling also change here
        // without updating current and boundCull, so this must run before DrawCamera resets those.
        Rlgl.ColorMask(false, false, false, false);
        var shader = depth!;
        shader.Use();
        shader.SetViewProjection(viewProjection);
        return shader;
    }

    private void DrawCasters(LitShader shader, DrawList list, in Matrix4x4 lightViewProjection)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list.Items[i];
            if (!item.CastShadows || !InsideShadowMap(item))
            {
                continue;
            }

            var gpu = GpuFor(item.Mesh);
            if (gpu.IsEmpty)
            {
                continue;
            }

            // Uses the same cut as the visible draw, so a partly filled mesh casts the shadow of
            // what is shown.
            shader.SetFill(FillCut(item.Material, item.Mesh));
            shader.Draw(gpu, item.World, lightViewProjection, item.Start, item.Count);
        }
    }

    private bool InsideShadowMap(in DrawItem item)
    {
        // No division by w, as the light matrix is taken to be orthographic. With extent 10, a
        // radius of 2 becomes 0.2 and centres up to 1.2 from the middle are kept, so a caster
        // overlapping the edge still draws.
        var p = Vector3.Transform(item.Centre, shadowMatrix);
        // The map's x and y columns have length 1 / extent.
        float r = item.Radius * new Vector3(shadowMatrix.M11, shadowMatrix.M21, shadowMatrix.M31).Length();
        return MathF.Abs(p.X) <= 1f + r && MathF.Abs(p.Y) <= 1f + r;
    }

    private void DrawSurface(in DrawItem item)
    {
        var material = item.Material;
        // The first match wins: unlit, then cutout for fills, textures, overlays and transparency,
        // then matte for one-sided vertex-lit materials, then lit. While the shadow map is on
        // matte is null, and those materials fall through to lit.
        bool cut = material.HasFill || material.MainTexture != null || item.Renderer.IsOverlayGeometry || material.IsTransparent;
        var program = material.Unlit ? unlit! : cut ? cutout! : material.VertexLit && !material.TwoSided && matte != null ? matte : lit!;
        DrawWith(program, material, item.Mesh, item.World, FillCut(material, item.Mesh), material.TwoSided || item.Renderer.IsOverlayGeometry, item.Start, item.Count);
    }

    /// <summary>
    /// Draws one index range, touching GL state only where it differs from what is tracked. The
    /// matrix comes from the viewProjection field, so DrawCamera must have set that first. A
    /// negative count means the whole mesh.
    /// </summary>
    private void DrawWith(LitShader shader, Material material, Mesh mesh, in Matrix4x4 world, Vector2 fillCut, bool twoSided, int start = 0, int count = -1)
    {
        var gpu = GpuFor(mesh);
        if (gpu.IsEmpty)
        {
            return;
        }

        if (!ReferenceEquals(shader, current))
        {
            shader.Use();
            current = shader;
        }

        // GpuFor may reset boundTexture when it refreshes the texture, so it has to run before the
        // comparison below. A missing or released texture falls back to Raylib's default white
        // one.
        uint texture = material.MainTexture is { IsReleased: false } t ? GpuFor(t) : Rlgl.GetTextureIdDefault();
        if (texture != boundTexture)
        {
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }

        int cull = twoSided ? 0 : 1;
        if (cull != boundCull)
        {
            if (twoSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
                // The Z flip in the view matrix reverses the winding on screen, so the faces to
                // drop are the ones GL calls front.
                Rlgl.SetCullFace(CullFront);
            }

            boundCull = cull;
        }

        shader.SetSurface(material, fillCut);
        shader.Draw(gpu, world, viewProjection, start, count < 0 ? mesh.IndexCount : count);
    }

    private sealed class CameraOrder : IComparer<Camera>
    {
        public static readonly CameraOrder Instance = new();
        /// <summary>
        /// Static fields initialise in the order written, so Instance must stay above this line.
        /// </summary>
        public static readonly Comparison<Camera> ByDepth = Instance.Compare;

        /// <summary>
        /// Ascending, so a camera with a higher depth draws later and ends up on top.
        /// </summary>
        public int Compare(Camera? a, Camera? b) => a!.Depth.CompareTo(b!.Depth);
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
        // X says that a cut applies and Y is its height: bounds from -1 to 1 at level 0.25 give
        // -0.5. At level 0 the cut drops slightly below the lowest vertex instead of lying exactly
        // on it.
        return new Vector2(1f, b.Min.Y + (b.Max.Y - b.Min.Y) * level - (level <= 0f ? 1e-4f : 0f));
    }

    /// <summary>
    /// A perspective projection in Raylib's matrix layout (its M14 is the x translation): GL
    /// clip space from a right-handed view looking down -Z.
    /// </summary>
    internal static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * 0.5f * EulerMath.Deg2Rad);
        // Laid out for column vectors, so DrawCamera transposes it before multiplying. With near 1
        // and far 3 the depth terms are -2 and -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 /
        // 3 = 1, the two ends of GL's depth range.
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

        // Asking for the GPU copy counts as drawing it, which keeps the mesh through the sweep
        // that follows a scene load.
        gpu.LastDrawn = frame;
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

        gpu.LastDrawn = frame;
        if (gpu.Sync(texture))
        {
            // After a refresh the tracked binding can no longer be relied on, so the next DrawWith
            // binds its texture again.
            boundTexture = uint.MaxValue;
        }

        return gpu.Native.Id;
    }

    private void FreeReleased()
    {
        MeshReleaseQueue.Drain(releasedMeshes);
        foreach (var mesh in releasedMeshes)
        {
            // A mesh released before it was ever drawn has no GPU copy and needs nothing here.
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

        // Render targets of released camera textures (shop icons thrown away).
        if (cameraTargets.Count > 0)
        {
            FreeTargets(releasedOnly: true, since: 0);
        }
    }

    /// <summary>Unloads the render targets of released camera textures, or of those not drawn into since a frame.</summary>
    private void FreeTargets(bool releasedOnly, long since)
    {
        // Borrows the scratch list to gather keys, so the dictionary isn't changed while it is
        // enumerated. FreeReleased has to be done with the list before it calls this.
        releasedTextures.Clear();
        foreach (var (tex, target) in cameraTargets)
        {
            if (releasedOnly ? tex.IsReleased : targetsDrawn.GetValueOrDefault(tex) < since)
            {
                Raylib.UnloadRenderTexture(target);
                releasedTextures.Add(tex);
            }
        }

        foreach (var tex in releasedTextures)
        {
            cameraTargets.Remove(tex);
            targetsDrawn.Remove(tex);
        }

        releasedTextures.Clear();
    }

    /// <summary>
    /// Frees the GPU copies of meshes and textures, and the camera render targets, not drawn since
    /// <paramref name="since"/>, and lets go of the CPU objects with them, so a run's GPU memory
    /// and the renderer's lists stay as large as one scene needs rather than growing with each load.
    /// </summary>
    private void FreeUnusedSince(long since)
    {
        for (int i = uploadedMeshes.Count - 1; i >= 0; i--)
        {
            var mesh = uploadedMeshes[i];
            if (mesh.GpuHandle is GpuMesh gpu && gpu.LastDrawn < since)
            {
                gpu.Free();
                mesh.GpuHandle = null;
                // Fills the gap with the last entry instead of shifting the rest. Because the loop
                // runs backwards, the entry moved in has already been checked; the list's order is
                // not kept.
                uploadedMeshes[i] = uploadedMeshes[^1];
                uploadedMeshes.RemoveAt(uploadedMeshes.Count - 1);
            }
        }

        for (int i = uploadedTextures.Count - 1; i >= 0; i--)
        {
            var tex = uploadedTextures[i];
            if (tex.GpuHandle is GpuTexture gpu && gpu.LastDrawn < since)
            {
                gpu.Free();
                tex.GpuHandle = null;
                uploadedTextures[i] = uploadedTextures[^1];
                uploadedTextures.RemoveAt(uploadedTextures.Count - 1);
            }
        }

        FreeTargets(releasedOnly: false, since);
    }

    /// <summary>Screenshots asked for during the frame: the bound view still holds the last finished frame, UI included.</summary>
    private static unsafe void SaveScreenshots(RenderWorld world, int width, int height)
    {
        if (world.PendingScreenshots.Count == 0)
        {
            return;
        }

        // One capture serves all the paths waiting. Raylib allocates the buffer, which is freed
        // after the last export.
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

        // Cleared whether or not each export worked, so a failed path is logged once and not tried
        // again.
        world.PendingScreenshots.Clear();
        Raylib.MemFree(pixels);
    }

    /// <summary>
    /// Frees GL objects, so the GL context must still be current. The CPU meshes and textures stay
    /// usable: with their handles cleared, a later draw uploads them again.
    /// </summary>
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
        plainPrograms?.Dispose();
        mappedPrograms?.Dispose();
        plainPrograms = mappedPrograms = null;
        batches.Dispose();
        depth?.Dispose();
        shadowMap = null;
        // Most of these programs belong to the two sets disposed above. Setting lit to null also
        // makes a later Render call Initialize again.
        lit = cutout = instancedLit = unlit = matte = depth = null;
    }
}
