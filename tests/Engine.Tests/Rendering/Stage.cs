using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

/// <summary>A small lit set for rendering tests: camera, key light and a floor, plus what the test adds.</summary>
internal static class Stage
{
    public static readonly Color Floor = new(0.93f, 0.86f, 0.80f);

    /// <summary>The stage for a run over the data folder it is given (see <see cref="Screenshots.Take(Func{string, HostSetup}, string)"/>).</summary>
    public static Func<string, HostSetup> Setup(Action<Camera> build, long frames = 3) => dataFolder => new()
    {
        MaxFrames = frames,
        Options = new EngineOptions
        {
            DataFolder = dataFolder,
            EchoLogToConsole = false,
        },
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "stage", _ =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 3, -6);
            cam.Transform.LookAt(new Vector3(0, 0.5f, 0));
            cam.FieldOfView = 40;
            var light = new GameObject("Key Light").AddComponent<Light>();
            light.Transform.Rotation = EulerMath.FromEuler(50, -60, 0);
            Primitives.CreateObject(PrimitiveType.Plane, "Floor", Floor);
            build(cam);
        }),
    };

    /// <summary>Where a world point lands in a screenshot (pixel rows counted from the top).</summary>
    public static (int X, int Y) Pixel(Camera cam, Vector3 world, Shot shot)
    {
        var s = cam.WorldToScreenPoint(world);
        return ((int)MathF.Round(s.X), shot.Height - 1 - (int)MathF.Round(s.Y));
    }
}
