/*
 * Checks that the renderer follows meshes that change while they are on screen. Each test hands
 * Stage.Setup a scene to build and lets Screenshots.Take run it for a set number of frames. Helper
 * components alter the mesh from OnUpdate, so the changes happen between drawn frames. The strip
 * and the dense sphere are judged by the colour at projected world points, the swap by what
 * MeshSwapper recorded while the run was going.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

[Collection("Window")]
public sealed class RebuiltMeshWindowTests
{
    /// <summary>Grows a flat strip a little every frame into its own reused buffers, as scraped and scooped meshes do.</summary>
    private sealed class GrowingStrip : Component
    {
        /// <summary>
        /// Drives the strip's size: frame 1 gives 40 quads, frame 25 and later the full 1000.
        /// </summary>
        public int Frames;
        private readonly Vector3[] vertices = new Vector3[4096];
        private readonly int[] indices = new int[6144];
        private Mesh? mesh;

        protected internal override void OnUpdate()
        {
            Frames++;
            // The cap keeps the fixed buffers from overflowing: 1000 quads need 4000 of the 4096
            // vertices and 6000 of the 6144 indices.
            int quads = Math.Min(Frames * 40, 1000);
            for (int q = 0; q < quads; q++)
            {
                // Quads 2 cm wide marching along +X, 1 m high, facing the camera.
                float x0 = -1f + q * 0.002f, x1 = x0 + 0.002f;
                int v = q * 4;
                vertices[v] = new Vector3(x0, 0.5f, 0);
                vertices[v + 1] = new Vector3(x0, 1.5f, 0);
                vertices[v + 2] = new Vector3(x1, 1.5f, 0);
                vertices[v + 3] = new Vector3(x1, 0.5f, 0);
                int i = q * 6;
                // Two triangles share the diagonal from v to v + 2; quad 1, with v = 4, writes 4,
                // 5, 6 and 4, 6, 7.
                indices[i] = v;
                indices[i + 1] = v + 1;
                indices[i + 2] = v + 2;
                indices[i + 3] = v;
                indices[i + 4] = v + 2;
                indices[i + 5] = v + 3;
            }

            // Only the first update creates the mesh and hands it to the filter. Later frames
            // refill that same instance, so the picture is right only if changes to an already
            // drawn mesh reach the GPU.
            mesh ??= GetComponent<MeshFilter>()!.Mesh = new Mesh("Strip");
            // The arrays are longer than the part in use, so the counts go along; frame 1 passes
            // 160 vertices and 240 indices.
            mesh.SetData(vertices, quads * 4, indices, quads * 6);
            mesh.RecalculateNormals();
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_mesh_rebuilt_and_grown_every_frame_shows_its_latest_shape()
    {
        Camera? camera = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            var go = Primitives.CreateObject(PrimitiveType.Quad, "Strip", new Color(0.3f, 0.7f, 0.4f));
            go.AddComponent<GrowingStrip>();
        }, frames: 30), "rebuilt-strip");

        // 30 frames: all 1000 quads, so the strip spans x = -1 .. 1.
        foreach (float x in new[] { -0.9f, 0f, 0.9f })
        {
            var (px, py) = Stage.Pixel(camera!, new Vector3(x, 1f, 0), shot);
            var c = shot.Mean(px, py, 1);
            Assert.True(c.G > c.R + 40 && c.G > c.B + 40, $"strip missing at x = {x}: {c} in {shot.Path}");
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_mesh_with_more_vertices_than_16_bit_indices_reach_still_draws()
    {
        Camera? camera = null;
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            // 400 times 200 is 80,000, more than the 65,536 vertices a 16-bit index can tell
            // apart.
            var ball = Primitives.CreateObject(Primitives.Sphere(0.6f, 400, 200), "Dense", new Color(0.3f, 0.4f, 0.9f));
            ball.Transform.Position = new Vector3(0, 1, 0);
        }), "dense-sphere");

        // The ball's point nearest the camera's side: centre z = 0 less the radius 0.6.
        var (x, y) = Stage.Pixel(camera!, new Vector3(0, 1, -0.6f), shot);
        var c = shot.Mean(x, y, 2);
        Assert.True(c.B > c.R + 40, $"dense sphere shows {c}");
    }

    /// <summary>Swaps its filter's mesh on the third frame and looks at the old one's GPU copy afterwards.</summary>
    private sealed class MeshSwapper : Component
    {
        public Mesh? Old;
        public bool HadGpuCopy;
        /// <summary>
        /// Starts true so that the test fails if the run ends before frame 5 writes the real
        /// answer.
        /// </summary>
        public bool GpuCopyAfterSwap = true;
        private int frame;

        protected internal override void OnUpdate()
        {
            frame++;
            var filter = GetComponent<MeshFilter>()!;
            // By the third update the old mesh has been through earlier frames, so it should have
            // a GPU copy to lose. The look back waits until frame 5, which leaves frames in
            // between for the release.
            if (frame == 3)
            {
                Old = filter.Mesh;
                HadGpuCopy = Old!.GpuHandle != null;
                filter.Mesh = Primitives.Sphere();
            }
            else if (frame == 5)
            {
                GpuCopyAfterSwap = Old!.GpuHandle != null;
            }
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Replacing_a_drawn_mesh_frees_the_old_ones_GPU_copy()
    {
        MeshSwapper? swapper = null;
        // Six frames let the check on frame 5 run before the window closes.
        Screenshots.Take(Stage.Setup(_ =>
        {
            var go = Primitives.CreateObject(Primitives.Box(), "Swapped", Color.White);
            swapper = go.AddComponent<MeshSwapper>();
        }, frames: 6), "mesh-swap");

        Assert.True(swapper!.HadGpuCopy);
        Assert.True(swapper.Old!.IsReleased);
        Assert.False(swapper.GpuCopyAfterSwap);
    }
}
