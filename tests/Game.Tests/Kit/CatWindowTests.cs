using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

/// <summary>The cat as a player sees it: at rest, reaching, and with each face.</summary>
[Collection("Window")]
public sealed class CatWindowTests
{
    private sealed class ScriptedPull : Component
    {
        public Vector3 to;
        public Transform? handle;
        private Vector3 from;
        private int frame;

        protected override void OnStart() => from = handle!.Position;

        protected override void OnUpdate()
        {
            frame++;
            handle!.Position = Vector3.Lerp(from, to, Math.Min(1f, frame / 30f));
        }
    }

    private sealed class ShowFace : Component
    {
        public string face = "origin";

        protected override void OnStart()
        {
            var controller = GetComponent<FaceController>()!;
            controller.isReturnNoneFace = false;
            controller.changeSpeed = 60f;
            controller.SetFace(face);
        }
    }

    private static Func<string, HostSetup> Setup(Action<SceneBuilder> build, int frames = 60) => data => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 },
        MaxFrames = frames,
        Install = ctx =>
        {
            GameLayers.Name(ctx.Layers);
            ctx.Scenes.BuildList = new BuildList().Add(0, "stage", build);
        },
    };

    [WindowFact]
    public void The_cat_at_rest_on_the_stage()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b);
            CatBuilder.Build(b, CatOptions.PlayerCat() with { Blink = false });
        }), "kit-cat-rest");
        Assert.True(shot.Width > 0);
    }

    [WindowFact]
    public void The_cat_reaching()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b);
            var cat = CatBuilder.Build(b, CatOptions.PlayerCat() with { Blink = false });
            var pull = b.Object("Pull").AddComponent<ScriptedPull>();
            pull.handle = cat.Handle!.Transform;
            pull.to = new Vector3(-0.5f, 1.2f, -0.5f);
        }), "kit-cat-reach");
        Assert.True(shot.Width > 0);
    }

    [WindowTheory]
    [InlineData("origin", "smile")]
    [InlineData("like", "sad")]
    public void Cat_faces(string left, string right)
    {
        var names = new[] { left, right };
        var shot = Screenshots.Take(Setup(b =>
        {
            StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(0f, 1.15f, -3.6f), LookAt = new Vector3(0f, 0.95f, 0f) });
            for (int i = 0; i < names.Length; i++)
            {
                var c = CatBuilder.Build(b, CatOptions.Watcher(names[i]) with { Blink = false, Position = new Vector3((i - 0.5f) * 0.78f, 0f, 0f) });
                c.Body.GameObject.AddComponent<ShowFace>().face = names[i];
            }
        }, frames: 40), "kit-cat-faces-" + left + "-" + right);
        Assert.True(shot.Width > 0);
    }
}
