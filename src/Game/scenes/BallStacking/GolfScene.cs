using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Balls;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// The golf scenes: a mini-golf green runs away from the player from his fingertips, the ball
/// lying just beyond them. A push of the hand up the green putts it; a putt that stops short is
/// teed up again, one that drops in the hole wins, and one too hard runs off the far end into the
/// pond (or the bunker before it) and loses.
/// </summary>
public static class GolfScene
{
    public static readonly Color Water = new(0.35f, 0.68f, 1f, 0.9f);
    public static readonly Color Sand = Color.FromHex("#F3D9A4");
    public static readonly Color Lawn = Color.FromHex("#A6D98C");

    /// <summary>From the wrist to the fingertips, and the hand's thickness, as the hand's collider has them.</summary>
    public const float HandLength = 0.245f, HandThickness = 0.08f;

    public static void Build(SceneBuilder scene, SceneStart start, GolfSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt, FieldOfView = settings.FieldOfView, Floor = Lawn, WallBottom = Color.FromHex("#DFF3D0"), WallTop = Color.FromHex("#BFE6FF"), Sky = Color.FromHex("#BFE6FF") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        TurnedStage.FaceBackdropAt(level.Stage, -settings.GreenLength - 4f);
        // The hand hangs straight down like a club's head, palm forward, whatever the arm does, so
        // its palm meets the ball the same way on every putt.
        var arm = hero.Arm!;
        arm.matchTargetRotation = true;
        var hanging = EulerMath.FromEuler(180f, 0f, 0f);
        hero.Handle!.Transform.Rotation = hanging;
        // Already hanging so when the level starts: a hand turning over would sweep the ball off its tee.
        hero.RightHand.Transform.Rotation = hanging;
        var wrist = hero.RightHand.Transform.Position;
        hero.Root.AddComponent<HandHome>().handle = hero.Handle;
        var palmFoot = wrist + new Vector3(0f, -HandLength, -HandThickness * 0.5f);

        // The ball lies where the foot of the palm gets to on a short drag up the screen, so a
        // push up the green meets it: the green's height is set from that spot.
        var up = level.Stage.View.Transform.Up;
        float along = (settings.BallRadius + settings.TeeGap) / MathF.Max(0.2f, -up.Z);
        var tee = palmFoot + up * along + new Vector3(0f, 0.01f, 0f);
        float turf = tee.Y - settings.BallRadius - 0.002f;
        var greenStart = new Vector3(tee.X, 0f, palmFoot.Z - 0.01f);
        float teeAt = greenStart.Z - tee.Z;
        var layout = new GreenLayout(settings.GreenLength, settings.GreenWidth, teeAt + settings.HoleFromTee, settings.HoleRadius, turf - PuttingGreen.Thickness * 0.5f, StartRail: false, FunnelFrom: teeAt + settings.HoleFromTee * 0.35f);
        var green = PuttingGreen.Build("Green", greenStart, 0f, layout);
        green.Cup.AddComponent<GolfWinTrigger>();
        var cup = green.Cup.GetComponent<GolfWinTrigger>()!;

        var ball = Balls.GolfBall(GameNames.GolfBall, tee, settings.BallRadius);
        ball.AddComponent<GolfBall>();
        var body = ball.GetComponent<Engine.Physics.Rigidbody>()!;
        // The turf's grain: a rolling ball slows and stops instead of rolling on for ever.
        body.Drag = 0.55f;
        body.AngularDrag = 1.5f;
        var back = ball.AddComponent<BallReturn>();
        back.body = body;
        back.tee = tee;
        back.look = Balls.LookOf(ball);
        back.groundY = float.NegativeInfinity;
        back.restSeconds = 0.6f;
        back.hand = hero.RightHand.GetComponent<Engine.Physics.Collider>();
        back.teeFacing = Vector3.Normalize(new Vector3(green.Hole.X - tee.X, 0f, green.Hole.Z - tee.Z));
        Shadows.Under(scene, "GolfBall Shadow", ball.Transform, tee.Y - settings.BallRadius, settings.BallRadius * 2.4f, 0.5f);

        var misses = Hazards(settings, green.Root.Transform, green.FarEnd);
        Cheering.Attach(scene, hero, () => cup.isEnd, () => misses.Any(m => m.isEntered));
        SceneHandles.Keep(scene, new GolfHandles(body, tee, green.Hole, cup, back, green.FarEnd, settings.BallRadius, wrist));
    }

    /// <summary>Down on the lawn under the green's far end: the pond, and where the row asks for it the bunker before it.</summary>
    private static List<EntryMark> Hazards(GolfSettings s, Transform green, Vector3 farEnd)
    {
        var marks = new List<EntryMark>();
        var along = green.TransformDirection(-Vector3.UnitZ);
        var foot = new Vector3(farEnd.X, 0f, farEnd.Z) + along * 0.04f;
        if (s.Bunker)
        {
            marks.Add(Hazard("Bunker", foot + along * 0.25f, new Vector2(0.8f, 0.5f), Sand, splash: false));
            foot += along * 0.5f;
        }

        marks.Add(Hazard("Pond", foot + along * 0.45f, new Vector2(0.9f, 0.9f), Water, splash: true));
        return marks;
    }

    private static EntryMark Hazard(string name, Vector3 centre, Vector2 size, Color color, bool splash)
    {
        var look = Props.Shape(PrimitiveType.Cylinder, name, null, centre + new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.01f, size.Y), color);
        look.GetComponent<MeshRenderer>()!.CastShadows = false;
        var volume = Props.TriggerBox(name + "Volume", null, centre + new Vector3(0f, 0.35f, 0f), new Vector3(size.X, 0.7f, size.Y));
        volume.AddComponent<GolfLoseTrigger>();
        var mark = volume.AddComponent<EntryMark>();
        mark.objectName = GameNames.GolfBall;
        var burst = Props.Burst(name + "Splash", null, centre + new Vector3(0f, 0.05f, 0f), splash ? Color.FromHex("#BDE8FF") : Sand, splash ? Color.White : Color.FromHex("#E8C784"), 30);
        var show = volume.AddComponent<LandingBurst>();
        show.burst = burst;
        show.objectName = GameNames.GolfBall;
        show.effect = splash ? "fx_explosion_acid" : "fx_explosion";
        return mark;
    }
}
