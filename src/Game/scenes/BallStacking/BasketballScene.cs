using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Levels.Physics.Balls;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// The basketball scenes: the player holds a ball in his right hand on an indoor court, a hoop
/// ahead. A flick up toward the hoop throws it; a miss comes back to the hand. In the dunk the
/// hoop stands within reach and the ball is carried over the rim, which takes it.
/// </summary>
public static class BasketballScene
{
    public static readonly Color Court = Color.FromHex("#E9A86B");
    public static readonly Color Paint = Color.FromHex("#F4C28E");
    public static readonly Color Line = Color.FromHex("#FFF6EA");
    public static readonly Color Wall = Color.FromHex("#FFE2C6");
    public static readonly Color Stripe = Color.FromHex("#7FB2F0");
    public const float WallBehindBoard = 0.3f;

    /// <summary>A throw is meant to pass a little above the rim's middle, so the ball drops into it rather than meeting its front.</summary>
    public static readonly Vector3 AimAboveRim = new(0f, 0.06f, 0f);

    public static void Build(SceneBuilder scene, SceneStart start, BasketballSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt, Floor = Court, WallBottom = Color.FromHex("#FFE3C7"), WallTop = Color.FromHex("#FFD0B0") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        if (settings.FromBehind)
        {
            TurnedStage.FaceBackdropAt(level.Stage, settings.RimAt.Z - 2.2f);
        }

        if (settings.FromBehind)
        {
            PaintCourt(settings);
        }

        var look = new HoopLook(settings.RimRadius, BoardWidth: settings.BoardWidth, PoleHeight: settings.Mount == HoopMount.Pole ? settings.RimAt.Y : 0f, WallBehind: settings.Mount == HoopMount.Wall ? WallBehindBoard : 0f);
        var hoop = Hoop.Build("Hoop", settings.RimAt, settings.HoopYaw, look);
        if (settings.Mount == HoopMount.Wall)
        {
            GymWall(settings.RimAt.Z - (settings.RimRadius + 0.1f + WallBehindBoard));
        }

        HoopLap? lap = null;
        if (settings.Path.Length > 0)
        {
            lap = new HoopLap(settings.Path.Select(p => settings.RimAt + p).Prepend(settings.RimAt).ToArray(), settings.LapSeconds);
            Props.Kinematic(hoop.Root);
            var move = hoop.Root.AddComponent<BasketBallHolderMove>();
            move.moveSpeed = settings.LapSeconds;
            move.movePaths = settings.Path.Select((p, i) => PathPoint(scene, i, settings.RimAt + p)).ToArray();
        }

        if (settings.Dunk)
        {
            // The ball rides on the upturned palm like a tray, whatever the arm does, so it is
            // carried up and over the rim in plain sight.
            var palmUp = EulerMath.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
            hero.Arm!.matchTargetRotation = true;
            hero.Handle!.Transform.Rotation = palmUp;
            hero.RightHand.Transform.Rotation = palmUp;
        }

        var ball = Balls.Basketball("Basketball", Vector3.Zero, settings.BallRadius);
        var (held, back) = BallInHand.Place(scene, ball, hero, new BallHold { CanThrow = !settings.Dunk, ThrowBoost = settings.ThrowBoost, ShadowSize = settings.BallRadius * 2.2f });
        var rim = hoop.Rim;
        held.aimAhead = t => (lap?.Ahead(rim.Position, t) ?? rim.Position) + AimAboveRim;
        held.helpAcross = settings.HelpAim;
        var basketball = ball.AddComponent<Basketball>();
        basketball.mainCamera = level.Stage.MainCamera;
        if (settings.Dunk)
        {
            var release = ball.AddComponent<Level6BasketballController>();
            // A missed dunk comes back to the palm held by a new joint, which the hoop must take again.
            held.Held += joint => release.joint = joint;
        }

        Cheering.Attach(scene, hero, () => basketball.isTwoCol, null);
        SceneHandles.Keep(scene, new BasketballHandles(basketball, held, back, hoop.Rim, settings.RimRadius, hero.RightHand.Transform.Position, lap));
    }

    private static Transform PathPoint(SceneBuilder scene, int index, Vector3 at)
    {
        var point = scene.Object("HoopPathPoint" + index);
        point.Transform.Position = at;
        return point.Transform;
    }

    /// <summary>The gym's far wall, its face at <paramref name="faceZ"/>, a blue band along it at a child's height.</summary>
    private static void GymWall(float faceZ)
    {
        const float thick = 0.2f;
        // It stands in for the stage's backdrop (turned away behind it), so it carries that name.
        var wall = Props.Rounded("Backdrop", null, new Vector3(0f, 3f, faceZ - thick * 0.5f), new Vector3(14f, 6f, thick), Wall, 0.02f);
        Props.Solid(wall, new Vector3(14f, 6f, thick));
        Props.Shape(PrimitiveType.Box, "WallBand", wall.Transform, new Vector3(0f, -2.2f, thick * 0.5f + 0.005f), new Vector3(14f, 0.5f, 0.01f), Stripe).GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Box, "Skirting", wall.Transform, new Vector3(0f, -2.93f, thick * 0.5f + 0.02f), new Vector3(14f, 0.14f, 0.04f), Color.FromHex("#C98B5B"));
    }

    /// <summary>The key under the hoop and, where the row asks, the line the player throws from.</summary>
    private static void PaintCourt(BasketballSettings settings)
    {
        var under = new Vector3(settings.RimAt.X, 0.003f, settings.RimAt.Z + 0.9f);
        Props.Shape(PrimitiveType.Box, "Key", null, under, new Vector3(1.6f, 0.004f, 2.6f), Paint).GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.Shape(PrimitiveType.Cylinder, "KeyTop", null, new Vector3(settings.RimAt.X, 0.004f, settings.RimAt.Z + 2.2f), new Vector3(1.6f, 0.002f, 1.6f), Paint).GetComponent<MeshRenderer>()!.CastShadows = false;
        if (settings.ThrowLineZ is { } z)
        {
            Props.Shape(PrimitiveType.Box, "ThrowLine", null, new Vector3(settings.RimAt.X, 0.006f, z), new Vector3(1.8f, 0.004f, 0.06f), Line).GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}
