using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 127, "Prize wheel" (a bonus level): a hoop hangs on the gym wall and under it a wheel
/// swings to and fro, its upper half cut into prize slices. The ball thrown through the hoop
/// drops onto whichever slice is up at that moment, and the level pays it.
/// </summary>
public static class PrizeWheelScene
{
    public const string WheelName = "PrizeWheel";

    public static readonly Color[] Slices = { Color.FromHex("#5BC0EB"), Color.FromHex("#9BC53D"), Color.FromHex("#FDE74C"), Color.FromHex("#FA7921") };
    public static readonly Color Digit = Color.FromHex("#FFFFFF");
    public static readonly Color Hub = Color.FromHex("#5C7CFA");
    public static readonly Color Under = Color.FromHex("#E7E2F0");
    public const float SliceDegrees = 45f;

    public static void Build(SceneBuilder scene, SceneStart start, PrizeWheelSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt, Floor = BasketballScene.Court, WallBottom = Color.FromHex("#FFE3C7"), WallTop = Color.FromHex("#FFD0B0") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;

        var hoop = Hoop.Build("Hoop", settings.RimAt, 180f, new HoopLook(settings.RimRadius, WallBehind: BasketballScene.WallBehindBoard));
        // The net's own lower volume would score for the hoop; here only the wheel's slices pay.
        hoop.Lower.SetActive(false);

        float r = settings.WheelRadius;
        var hubAt = settings.RimAt - new Vector3(0f, settings.RimRadius * 1.6f + r + 0.08f, 0f);
        Props.Shape(PrimitiveType.Box, "WheelPost", null, new Vector3(hubAt.X, hubAt.Y * 0.5f, hubAt.Z - 0.08f), new Vector3(0.08f, hubAt.Y, 0.06f), Hub);
        var wheel = scene.Object(WheelName);
        wheel.Transform.Position = hubAt;
        Flat(Primitives.CreateObject(Slice(r * 1.02f, 180f, 180f, -0.012f), "WheelUnder", Under, wheel.Transform));
        for (int i = 0; i < settings.Prizes.Length; i++)
        {
            Prize(wheel.Transform, settings.Prizes[i], i * SliceDegrees, r, Slices[i % Slices.Length]);
        }

        Props.Shape(PrimitiveType.Cylinder, "Hub", wheel.Transform, new Vector3(0f, 0f, 0.02f), new Vector3(0.08f, 0.03f, 0.08f), Hub, new Vector3(90f, 0f, 0f));
        var swing = wheel.AddComponent<PrizeWheel>();

        var ball = Balls.Basketball("Basketball", Vector3.Zero, settings.BallRadius);
        var (held, _) = BallInHand.Place(scene, ball, hero, new BallHold { ThrowBoost = 1.0f, ShadowSize = settings.BallRadius * 2.2f });
        var rim = hoop.Rim;
        held.aimAhead = _ => rim.Position + BasketballScene.AimAboveRim;
        held.helpAcross = true;
        var prize = ball.AddComponent<MoneyBasketBall>();
        prize.complete = level.Canvas.Complete;

        Cheering.Attach(scene, hero, () => prize.isTwoCol && prize.isOneCol, null);
        SceneHandles.Keep(scene, new PrizeWheelHandles(prize, held, rim, swing, hero.RightHand.Transform.Position));
    }

    /// <summary>
    /// One prize: a slice of the wheel from <paramref name="from"/> degrees, its number written
    /// upright for when it is at the top, and under it the volume named "trigger2" that pays it.
    /// </summary>
    private static void Prize(Transform wheel, int value, float from, float r, Color color)
    {
        var prize = new GameObject(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        prize.Transform.SetParent(wheel, false);
        prize.Transform.LocalEulerAngles = new Vector3(0f, 0f, from);
        Flat(Primitives.CreateObject(Slice(r, 0f, SliceDegrees, 0f), "Slice", color, prize.Transform));

        // The volume reaches a little past the rim and well out in depth, so a ball dropping onto
        // the slice at the top is always inside it before it could touch anything.
        float half = SliceDegrees * 0.5f * MathF.PI / 180f;
        var along = new Vector3(MathF.Cos(half), MathF.Sin(half), 0f);
        var volume = Props.TriggerBox(GameNames.HoopLowerVolume, prize.Transform, along * r * 0.6f, new Vector3(r * 0.9f, 2f * r * MathF.Sin(half), 0.5f));
        volume.Transform.LocalEulerAngles = new Vector3(0f, 0f, SliceDegrees * 0.5f);

        var label = new GameObject("Label");
        label.Transform.SetParent(prize.Transform, false);
        label.Transform.LocalPosition = along * r * 0.68f + new Vector3(0f, 0f, 0.012f);
        label.Transform.LocalEulerAngles = new Vector3(0f, 0f, SliceDegrees * 0.5f - 90f);
        // The camera looks down -Z, so on the wheel's face the numbers read toward -X.
        SegmentDigits.Write(label.Transform, prize.Name, 0.075f, Digit, readsToward: -1f);
    }

    /// <summary>The wheel's paint is flat and bright, like a fairground board, whatever light falls on it.</summary>
    private static void Flat(GameObject slice)
    {
        var renderer = slice.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        renderer.CastShadows = false;
    }

    /// <summary>A flat pie slice facing the camera (+Z), from <paramref name="from"/> degrees round by <paramref name="span"/>.</summary>
    private static Mesh Slice(float r, float from, float span, float z)
    {
        const int steps = 12;
        var vertices = new Vector3[steps + 2];
        var normals = new Vector3[steps + 2];
        vertices[0] = new Vector3(0f, 0f, z);
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + span * i / steps) * MathF.PI / 180f;
            vertices[i + 1] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }

        Array.Fill(normals, Vector3.UnitZ);
        var triangles = new int[steps * 6];
        for (int i = 0; i < steps; i++)
        {
            // Both windings, so the slice shows whichever way the renderer culls.
            triangles[i * 6] = 0;
            triangles[i * 6 + 1] = i + 1;
            triangles[i * 6 + 2] = i + 2;
            triangles[i * 6 + 3] = 0;
            triangles[i * 6 + 4] = i + 2;
            triangles[i * 6 + 5] = i + 1;
        }

        var mesh = new Mesh("PrizeSlice") { Vertices = vertices, Normals = normals, Uvs = new Vector2[vertices.Length], Triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }
}
