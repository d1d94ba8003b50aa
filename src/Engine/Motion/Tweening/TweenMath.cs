/*
 * Supplies the arithmetic that ValueTween calls through its TMath type parameter, so one generic
 * tween serves several value types. When a tween starts, Capture uses Add to turn a relative
 * offset into an end value and passes Distance to ResolveSpeed. Each update then calls Lerp with
 * the eased progress, and on incremental loops adds the scaled difference between end and start.
 * The structs hold no state.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>The arithmetic a value tween needs; one struct per value type, so nothing boxes.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped, so overshooting curves (back, elastic) overshoot the value too.</summary>
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T a, T b);

    /// <summary>
    /// Order matters: the caller passes end then start, so the result is the signed change that
    /// Scale repeats.
    /// </summary>
    static abstract T Subtract(T a, T b);

    /// <summary>For speed-based durations.</summary>
    static abstract float Distance(T a, T b);

    /// <summary>The change repeated <paramref name="times"/> times (incremental loops).</summary>
    static abstract T Scale(T change, int times);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Distance(float a, float b) => MathF.Abs(b - a);

    /// <summary>
    /// From 0 to 10 with two increments this gives 20, so a half-way Lerp of 5 becomes 25.
    /// </summary>
    public static float Scale(float change, int times) => change * times;
}

/// <summary>Whole numbers round to the nearest step of the eased value.</summary>
internal readonly struct IntMath : ITweenMath<int>
{
    /// <summary>
    /// Midpoints go away from zero because the default rounding picks the even neighbour: 0 to 5 at
    /// 0.5 gives 2.5, which becomes 3 here, not 2.
    /// </summary>
    public static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);

    public static int Add(int a, int b) => a + b;

    public static int Subtract(int a, int b) => a - b;

    public static float Distance(int a, int b) => Math.Abs(b - a);

    public static int Scale(int change, int times) => change * times;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static Vector3 Scale(Vector3 change, int times) => change * times;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static Vector2 Scale(Vector2 change, int times) => change * times;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// Alpha counts like the other channels, so a change of 1 in R, G and B alone measures about
    /// 1.73.
    /// </summary>
    public static float Distance(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());

    public static Color Scale(Color change, int times) => change * times;
}
