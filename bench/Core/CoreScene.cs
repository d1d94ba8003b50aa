using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;

namespace Handful.Bench.Core;

/// <summary>A headless game whose scene 0 holds a number of objects with two per-frame components each.</summary>
internal static class CoreScene
{
    public static HeadlessHost Start(int objects, out string folder)
    {
        folder = BenchFolder.New();
        Directory.CreateDirectory(folder);
        return new HeadlessHost(new HostSetup
        {
            Options = new EngineOptions { DataFolder = folder, EchoLogToConsole = false },
            Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "objects", b => Build(b, objects)),
        });
    }

    private static void Build(SceneBuilder b, int objects)
    {
        for (int i = 0; i < objects; i++)
        {
            var go = b.Object("Object" + i);
            go.Transform.Position = new Vector3(i % 10, i / 100, (i / 10) % 10);
            go.AddComponent<Bob>().Phase = i * 0.1f;
            go.AddComponent<Spin>();
        }
    }

    /// <summary>Moves its object up and down: a position write and a world-pose read a frame.</summary>
    public sealed class Bob : Component
    {
        public float Phase;
        private Vector3 home;

        protected internal override void OnStart() => home = Transform.Position;

        protected internal override void OnUpdate()
        {
            Phase += Time.DeltaTime;
            Transform.Position = home + new Vector3(0, MathF.Sin(Phase) * 0.5f, 0);
        }
    }

    /// <summary>Turns its object a little each frame.</summary>
    public sealed class Spin : Component
    {
        protected internal override void OnUpdate() => Transform.Rotate(Vector3.UnitY, 45f * Time.DeltaTime);
    }
}
