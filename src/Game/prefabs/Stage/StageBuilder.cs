using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>
/// The stage every level stands on: a warm floor sweeping up into a soft backdrop, a key light
/// that casts the shadows and a cool fill, the main camera with the level-end controller, and
/// the win's confetti. A level scene starts like this:
/// <code>
/// var stage = StageBuilder.Build(b);
/// var canvas = CanvasSet.Build(b, new CanvasSetOptions { Tip = "..." });
/// stage.Wire(canvas);
/// var hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
/// var date = CharacterBuilder.Build(b, CharacterOptions.Date() with { Position = new Vector3(0.8f, 0f, 0.6f), Yaw = 30f });
/// </code>
/// </summary>
public static class StageBuilder
{
    public const string CameraName = "Main Camera";
    public const string ConfName = "Conf";

    public static Stage Build(SceneBuilder scene, StageOptions? options = null)
    {
        var o = options ?? new StageOptions();

        var cameraObject = scene.Object(CameraName);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = o.CameraPosition;
        cameraObject.Transform.LookAt(o.LookAt);
        var view = cameraObject.AddComponent<Camera>();
        view.FieldOfView = o.FieldOfView;
        view.NearClipPlane = 0.1f;
        view.FarClipPlane = 60f;
        view.BackgroundColor = o.Sky;
        var mainCamera = cameraObject.AddComponent<MainCamera>();

        var world = scene.Context.GetSystem<RenderWorld>();
        if (o.AmbientSky is { } sky)
        {
            world.AmbientSky = sky;
        }

        if (o.AmbientGround is { } bounce)
        {
            world.AmbientGround = bounce;
        }

        var key = scene.Object("Key Light").AddComponent<Light>();
        key.Transform.EulerAngles = new Vector3(48f, 28f, 0f);
        key.Color = new Color(1f, 0.95f, 0.88f);
        key.Intensity = 1.1f;
        var fill = scene.Object("Fill Light").AddComponent<Light>();
        fill.Transform.EulerAngles = new Vector3(18f, -40f, 0f);
        fill.Color = new Color(0.78f, 0.85f, 1f);
        fill.Intensity = 0.45f;
        fill.Shadows = false;

        var floor = scene.Object("Floor");
        floor.Tag = GameNames.FloorTag;
        floor.AddComponent<MeshFilter>().Mesh = Primitives.Plane(30f, 30f, 1);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material(o.Floor, "Floor") { Smoothness = 0.1f };
        floor.Transform.Position = new Vector3(0f, 0f, o.BackdropDistance - 15f);
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(30f, 1f, 30f);
        ground.Center = new Vector3(0f, -0.5f, 0f);

        var backdrop = scene.Object("Backdrop");
        backdrop.AddComponent<MeshFilter>().Mesh = Sweep(o);
        var wall = backdrop.AddComponent<MeshRenderer>();
        wall.SharedMaterial = new Material(Color.White, "Backdrop") { Smoothness = 0f };
        wall.CastShadows = false;
        backdrop.Transform.Position = new Vector3(0f, 0f, o.BackdropDistance);

        var conf = scene.Object(ConfName);
        conf.Transform.Position = o.LookAt + new Vector3(0f, 1.4f, -1.2f);
        conf.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = conf.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.PlayOnAwake = false;
        particles.Duration = 3f;
        particles.RateOverTime = 0f;
        particles.Bursts = new List<ParticleBurst> { new(0f, 90), new(0.25f, 60) };
        particles.StartLifetime = new FloatRange(1.8f, 2.8f);
        particles.StartSpeed = new FloatRange(2.5f, 4.5f);
        particles.StartSize = new FloatRange(0.05f, 0.1f);
        particles.StartColor = Color.FromHex("#FF8FA3");
        particles.StartColorMax = Color.FromHex("#8FE3FF");
        particles.GravityModifier = 0.45f;
        particles.Drag = 0.8f;
        particles.Shape = ParticleShape.Cone;
        particles.ConeAngle = 40f;
        particles.ShapeRadius = 0.3f;
        particles.SimulationSpace = SimulationSpace.World;
        particles.CastShadows = false;
        var pop = conf.AddComponent<ConfettiPop>();
        conf.SetActive(false);
        mainCamera.Conf = conf;

        return new Stage
        {
            CameraObject = cameraObject,
            View = view,
            MainCamera = mainCamera,
            Floor = floor,
            Backdrop = backdrop,
            Key = key,
            Fill = fill,
            Conf = conf,
            Confetti = pop,
        };
    }

    /// <summary>A backdrop that curves up out of the floor (no corner line), shaded from floor colour to wall colour.</summary>
    private static Mesh Sweep(StageOptions o)
    {
        const int columns = 2, rows = 24;
        const float width = 30f, bend = 2.5f, height = 16f;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var normals = new List<Vector3>();
        for (int r = 0; r <= rows; r++)
        {
            float t = r / (float)rows;
            Vector3 p, n;
            float arc = t * 1.6f;
            if (arc < 1f)
            {
                float a = arc * MathF.PI * 0.5f;
                p = new Vector3(0f, bend - bend * MathF.Cos(a), bend * MathF.Sin(a) - bend);
                n = Vector3.Normalize(new Vector3(0f, MathF.Cos(a), -MathF.Sin(a)));
            }
            else
            {
                p = new Vector3(0f, bend + (arc - 1f) / 0.6f * (height - bend), 0f);
                n = -Vector3.UnitZ;
            }

            float shade = Math.Clamp(p.Y / 6f, 0f, 1f);
            var c = p.Y < 0.01f ? o.Floor : Lerp(Lerp(o.Floor, o.WallBottom, Math.Clamp(p.Y / 1.2f, 0f, 1f)), o.WallTop, shade);
            for (int col = 0; col <= columns; col++)
            {
                vertices.Add(p + new Vector3((col / (float)columns - 0.5f) * width, 0f, 0f));
                colors.Add(c);
                normals.Add(n);
            }
        }

        var triangles = new List<int>();
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int col = 0; col < columns; col++)
            {
                int a = r * stride + col, b = a + 1, c = a + stride, d = c + 1;
                AddFacing(triangles, vertices, normals, a, c, b);
                AddFacing(triangles, vertices, normals, b, c, d);
            }
        }

        var mesh = new Mesh("Backdrop")
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            Uvs = new Vector2[vertices.Count],
            Triangles = triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AddFacing(List<int> triangles, List<Vector3> v, List<Vector3> n, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        bool along = Vector3.Dot(face, n[a] + n[b] + n[c]) >= 0f;
        triangles.Add(a);
        triangles.Add(along ? b : c);
        triangles.Add(along ? c : b);
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
