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
        // Fine where it runs under the backdrop and the levels stand, coarse towards the camera's back.
        floor.AddComponent<MeshFilter>().Mesh = StageMeshes.Floor(fineDepth: 12f);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material(o.Floor, "Floor") { Smoothness = 0.1f, VertexLit = true };
        floor.Transform.Position = new Vector3(0f, 0f, o.BackdropDistance - 15f);
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(StageMeshes.Width, 1f, StageMeshes.Width);
        ground.Center = new Vector3(0f, -0.5f, 0f);

        var backdrop = scene.Object("Backdrop");
        backdrop.AddComponent<MeshFilter>().Mesh = StageMeshes.Sweep(o);
        var wall = backdrop.AddComponent<MeshRenderer>();
        wall.SharedMaterial = new Material(Color.White, "Backdrop") { Smoothness = 0f, VertexLit = true };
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
}
