using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Balls;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// The football scenes: the player holds the ball on a grass field, the defence stands in the
/// way with arms up, and the posts stand beyond. A flick lobs the ball over the defence; through
/// the posts it scores, and a throw the defence knocks down, or that drops short, comes back to
/// the hand. Where the ball comes down past the defence without scoring, the throw is lost.
/// </summary>
public static class FootballScene
{
    public static readonly Color Grass = Color.FromHex("#8CCB6A");
    public static readonly Color GrassStripe = Color.FromHex("#9DD67A");
    public static readonly Color Chalk = Color.FromHex("#FFFDF5");
    public static readonly Color Posts = Color.FromHex("#FFD43B");
    public static readonly Color EndZone = Color.FromHex("#6FB8E8");
    public static readonly Color Jersey = Color.FromHex("#F25C54");

    public const string ScoreName = "ScoringVolume";
    public const string MissName = "MissVolume";

    public static void Build(SceneBuilder scene, SceneStart start, FootballSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt, Floor = Grass, WallBottom = Color.FromHex("#CDEBFF"), WallTop = Color.FromHex("#A9D8FF"), Sky = Color.FromHex("#A9D8FF") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        TurnedStage.FaceBackdropAt(level.Stage, settings.PostsAt.Z - 3.5f);
        MarkField(settings);

        var goal = BuildPosts(settings);
        var defence = settings.Defenders.Select((at, i) => Defender(scene, i, at)).ToList();

        var ball = Balls.Football(GameNames.AmericanFootBall, Vector3.Zero, settings.BallRadius);
        var (held, back) = BallInHand.Place(scene, ball, hero, new BallHold { ThrowBoost = settings.ThrowBoost, Spiral = true, ShadowSize = settings.BallRadius * 3f, PalmPoint = new Vector3(0f, 0.075f, 0.13f) });
        held.aimAhead = _ => goal.Aim;

        var (wide, misses) = BuildMisses(settings);
        Cheering.Attach(scene, hero, () => goal.Mark.isEntered, () => misses.Any(m => m.isEntered));
        // The defence faces the camera: glum at a touchdown, pleased at a miss.
        foreach (var defender in defence)
        {
            Reaction.Watch(scene, defender, won: () => misses.Any(m => m.isEntered), lost: () => goal.Mark.isEntered);
        }
        SceneHandles.Keep(scene, new FootballHandles(held, back, goal.Aim, wide, hero.RightHand.Transform.Position));
    }

    private static void MarkField(FootballSettings settings)
    {
        for (int i = 0; i < 7; i++)
        {
            float z = 1f - i * 1f;
            Props.Shape(PrimitiveType.Box, "YardLine", null, new Vector3(0f, 0.004f, z), new Vector3(8f, 0.004f, 0.05f), Chalk).GetComponent<MeshRenderer>()!.CastShadows = false;
            if (i % 2 == 0)
            {
                Props.Shape(PrimitiveType.Box, "GrassStripe", null, new Vector3(0f, 0.002f, z - 0.5f), new Vector3(8f, 0.002f, 1f), GrassStripe).GetComponent<MeshRenderer>()!.CastShadows = false;
            }
        }

        Props.Shape(PrimitiveType.Box, "EndZone", null, new Vector3(0f, 0.003f, settings.PostsAt.Z - 0.2f), new Vector3(8f, 0.003f, 2f), EndZone).GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>The posts: a middle post, a crossbar and two uprights, and the scoring volume between the uprights above the bar; returns where a throw is aimed through it.</summary>
    private static (Vector3 Aim, EntryMark Mark) BuildPosts(FootballSettings s)
    {
        var root = new GameObject("GoalPosts");
        root.Transform.Position = s.PostsAt;
        float half = s.PostGap * 0.5f, bar = s.CrossbarHeight, top = s.UprightHeight;
        const float thick = 0.07f;
        Post(root.Transform, "MiddlePost", new Vector3(0f, bar * 0.5f, 0f), new Vector3(thick * 1.4f, bar * 0.5f, thick * 1.4f), Vector3.Zero);
        Post(root.Transform, "Crossbar", new Vector3(0f, bar, 0f), new Vector3(thick, half + thick * 0.5f, thick), new Vector3(0f, 0f, 90f));
        foreach (float side in new[] { -1f, 1f })
        {
            float h = top - bar;
            Post(root.Transform, "Upright", new Vector3(side * half, bar + h * 0.5f, 0f), new Vector3(thick, h * 0.5f, thick), Vector3.Zero);
        }

        float height = top - bar + 1.5f;
        var volume = Props.TriggerBox(ScoreName, root.Transform, new Vector3(0f, bar + height * 0.5f + thick, 0f), new Vector3(s.PostGap - thick * 2f, height, 0.3f));
        volume.AddComponent<FootBallLoseTrigger>();
        return (s.PostsAt + new Vector3(0f, bar + (top - bar) * 0.45f, 0f), Mark(volume));
    }

    private static void Post(Transform root, string name, Vector3 at, Vector3 scale, Vector3 euler)
    {
        var post = Props.Shape(PrimitiveType.Cylinder, name, root, at, scale, Posts, euler);
        var capsule = post.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Direction = CapsuleDirection.Y;
    }

    private static EntryMark Mark(GameObject volume)
    {
        var mark = volume.AddComponent<EntryMark>();
        mark.objectName = GameNames.AmericanFootBall;
        return mark;
    }

    /// <summary>The miss volumes the row asks for; returns them and a spot a wide throw comes down in.</summary>
    private static (Vector3 Wide, List<EntryMark> Misses) BuildMisses(FootballSettings s)
    {
        var misses = new List<EntryMark>();
        float defence = s.Defenders.Length > 0 ? s.Defenders.Min(d => d.Z) : s.PostsAt.Z + 2f;
        // Far enough out that no help with the aim brings it back between the posts.
        var wide = s.PostsAt + new Vector3(-s.PostGap * 0.5f - 3f, 0.1f, 0f);
        if (s.MissBehindDefence)
        {
            // The whole field from just behind the defence to beyond the posts, at the grass.
            float from = defence - 0.5f, to = s.PostsAt.Z - 3f;
            var volume = Props.TriggerBox(MissName, null, new Vector3(s.PostsAt.X, 0.15f, (from + to) * 0.5f), new Vector3(10f, 0.3f, from - to));
            volume.AddComponent<FootBallLostTrigger>();
            misses.Add(Mark(volume));
        }

        if (s.MissBesidePosts)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                float x = s.PostsAt.X + side * (s.PostGap * 0.5f + 2.1f);
                var volume = Props.TriggerBox(MissName, null, new Vector3(x, 3f, s.PostsAt.Z), new Vector3(4f, 6f, 1.2f));
                volume.AddComponent<FootBallLostTrigger>();
                misses.Add(Mark(volume));
            }

            wide = s.PostsAt + new Vector3(-s.PostGap * 0.5f - 3f, s.CrossbarHeight + 1f, 0f);
        }

        return (wide, misses);
    }

    /// <summary>A defender facing the player with both arms up, a body the ball bounces off.</summary>
    private static Prefabs.Character Defender(SceneBuilder scene, int index, Vector3 at)
    {
        var up = new ArmPose(new Vector3(0f, 0f, 150f), new Vector3(0f, 0f, 20f));
        var options = CharacterOptions.Opponent() with
        {
            Name = "Defender" + index,
            Position = at,
            Yaw = 180f,
            Top = Jersey,
            Hair = HairStyle.Cap,
            HairColor = Jersey,
            LeftArmPose = up,
            RightArmPose = new ArmPose(new Vector3(0f, 0f, -150f), new Vector3(0f, 0f, -20f)),
        };
        var defender = CharacterBuilder.Build(scene, options);
        var body = defender.Root.AddComponent<CapsuleCollider>();
        body.Radius = 0.28f;
        body.Height = 2.4f;
        body.Center = new Vector3(0f, 1.2f, 0f);
        Props.Kinematic(defender.Root);
        return defender;
    }
}
