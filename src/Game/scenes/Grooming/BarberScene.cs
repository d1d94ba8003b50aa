using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// The barber scenes (19, 57, 74, 103, 153): a customer in a barber's cape stands beside him, with
/// a mop of loose locks or a bushy beard; the clipper in his fist takes off every piece it passes.
/// In the queue scenes the customers come to the chair in turn, each one looking different.
/// </summary>
/// <remarks>
/// The customer's face is at the depth the hand is dragged in, and the clipper's cut reaches
/// through the head's depth, so the player only has to pass the blade over a lock as it is seen.
/// </remarks>
public static class BarberScene
{
    public const string ChairName = "BarberChair";
    public const string ExitName = "BarberExit";

    /// <summary>The head's middle and radius in the head bone's own space (the character's proportions).</summary>
    private static readonly Vector3 HeadMiddle = new(0f, 0.2376f, 0f);
    private const float HeadRadius = 0.27f;

    public static void Build(SceneBuilder scene, SceneStart start, BarberSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var chair = scene.Object(ChairName).Transform;
        chair.Position = settings.ChairAt;
        var exit = scene.Object(ExitName).Transform;
        exit.Position = settings.ExitAt;
        CustomerLooks.Mat(settings.ChairAt);

        var customers = new List<Customer>();
        for (int i = 0; i < settings.Customers; i++)
        {
            customers.Add(BuildCustomer(scene, settings, i));
        }

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var blade = Clipper.Build(hero, settings.CutDepth);

        if (settings.Customers > 1)
        {
            Queue(scene, level, settings, customers, chair, exit);
        }

        Reaction.Watch(scene, hero, () => customers.All(c => c.Done));
        SceneHandles.Keep(scene, new BarberHandles(blade, customers));
    }

    private static void Queue(SceneBuilder scene, LevelScene level, BarberSettings settings, List<Customer> customers, Transform chair, Transform exit)
    {
        var humans = customers.Select(c => (GameObject?)c.Root).ToArray();
        var bar = level.Canvas.ProgressBar;
        if (settings.Cut == Cut.Hair)
        {
            var manager = scene.Object("HairRootManager").AddComponent<HairRootManager>();
            (manager.humans, manager.humancutLocation, manager.humanLeaveLocation, manager.progressBar) = (humans, chair, exit, bar);
            manager.winTriggers = customers.Select(c => c.Hair).ToArray();
        }
        else
        {
            var manager = scene.Object("BeardRootManager").AddComponent<BeardRootManager>();
            (manager.humans, manager.humancutLocation, manager.humanLeaveLocation, manager.progressBar) = (humans, chair, exit, bar);
            manager.winTriggers = customers.Select(c => c.Beard).ToArray();
        }
    }

    private static Customer BuildCustomer(SceneBuilder scene, BarberSettings settings, int index)
    {
        var look = CustomerLooks.For(index);
        var who = CustomerLooks.Build(scene, index, settings.Seat, HairStyle.Bald);
        HairPartRoot? hair = null;
        BeardRoot? beard = null;
        var head = who.Head;
        if (settings.Cut == Cut.Hair)
        {
            var mop = new GameObject("HairPartRoot");
            mop.Transform.SetParent(head, false);
            var shape = GroomingProps.PieceShape.Of(new Vector3(0.13f, 0.09f, 0.13f));
            foreach (var (at, turn) in HairSpots(settings.Pieces))
            {
                GroomingProps.HairLock(mop.Transform, at, shape, look.Hair, turn);
            }

            hair = mop.AddComponent<HairPartRoot>();
            hair.faceController = who.Face;
        }
        else
        {
            var chin = new GameObject("BeardRoot");
            chin.Transform.SetParent(head, false);
            var shape = GroomingProps.PieceShape.Of(new Vector3(0.1f, 0.1f, 0.08f));
            foreach (var (at, turn) in BeardSpots(settings.Pieces))
            {
                GroomingProps.BeardTuft(chin.Transform, at, shape, look.Hair, turn);
            }

            beard = chin.AddComponent<BeardRoot>();
            beard.faceController = who.Face;
        }

        who.Root.SetActive(index == 0);
        return new Customer(who.Root, hair, beard);
    }

    /// <summary>Where the locks sit on the crown, front and sides (the back is out of view and out of reach), each tilted to lie on the head.</summary>
    private static IEnumerable<(Vector3 At, Quaternion Turn)> HairSpots(int count)
    {
        var rings = new[] { (Up: 18f, Span: 110f, Share: 0.38f), (Up: 45f, Span: 95f, Share: 0.34f), (Up: 72f, Span: 80f, Share: 0.28f) };
        int made = 0;
        for (int r = 0; r < rings.Length; r++)
        {
            int n = r == rings.Length - 1 ? count - made : (int)MathF.Round(count * rings[r].Share);
            for (int i = 0; i < n; i++)
            {
                float around = n == 1 ? 0f : -rings[r].Span + 2f * rings[r].Span * i / (n - 1);
                yield return OnHead(around, rings[r].Up, 1.04f);
            }

            made += n;
        }
    }

    /// <summary>Where the tufts sit round the jaw and chin, below the mouth.</summary>
    private static IEnumerable<(Vector3 At, Quaternion Turn)> BeardSpots(int count)
    {
        var rows = new[] { (Down: -28f, Span: 62f, Share: 0.5f), (Down: -50f, Span: 48f, Share: 0.5f) };
        int made = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            int n = r == rows.Length - 1 ? count - made : (int)MathF.Round(count * rows[r].Share);
            for (int i = 0; i < n; i++)
            {
                float around = n == 1 ? 0f : -rows[r].Span + 2f * rows[r].Span * i / (n - 1);
                yield return OnHead(around, rows[r].Down, 1.0f);
            }

            made += n;
        }
    }

    /// <summary>A point on the head's surface by its angle round from the face and its angle up from the middle, and the turn that lays a piece flat there.</summary>
    private static (Vector3 At, Quaternion Turn) OnHead(float aroundDegrees, float upDegrees, float lift)
    {
        float a = aroundDegrees * MathF.PI / 180f, u = upDegrees * MathF.PI / 180f;
        var normal = new Vector3(MathF.Sin(a) * MathF.Cos(u), MathF.Sin(u), -MathF.Cos(a) * MathF.Cos(u));
        return (HeadMiddle + normal * HeadRadius * lift, BodyMeshes.FromTo(Vector3.UnitY, normal));
    }
}
