/*
 * Supplies the small matrix algebra for implicit springs: matrices are built from scales, outer
 * products or Jitter's symmetric matrices, combined by sums and products, then passed to Solve to
 * get a vector. Values are immutable and stored as rows, while vectors multiply from the right.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Handful.Engine.Physics.Internal;

/// <summary>A small 3x3 matrix (column-vector convention) for the joint drives' implicit springs.</summary>
internal readonly struct Mat3
{
    public readonly Vector3 R0, R1, R2;

    public Mat3(Vector3 r0, Vector3 r1, Vector3 r2)
    {
        R0 = r0;
        R1 = r1;
        R2 = r2;
    }

    public static Mat3 Identity => new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    public static Mat3 Zero => default;

    public static Mat3 Scale(float s) => new(new Vector3(s, 0, 0), new Vector3(0, s, 0), new Vector3(0, 0, s));

    /// <summary>s · a aᵀ.</summary>
    public static Mat3 Outer(Vector3 a, float s) => new(a * (a.X * s), a * (a.Y * s), a * (a.Z * s));

    public static Mat3 From(in JSymmetricMatrix m) => new(
        new Vector3(m.M11, m.M12, m.M13),
        new Vector3(m.M21, m.M22, m.M23),
        new Vector3(m.M31, m.M32, m.M33));

    public static Mat3 operator +(Mat3 a, Mat3 b) => new(a.R0 + b.R0, a.R1 + b.R1, a.R2 + b.R2);

    public static Mat3 operator *(Mat3 a, float s) => new(a.R0 * s, a.R1 * s, a.R2 * s);

    public static Vector3 operator *(Mat3 m, Vector3 v) => new(Vector3.Dot(m.R0, v), Vector3.Dot(m.R1, v), Vector3.Dot(m.R2, v));

    /// <summary>
    /// The columns of b are gathered first, so each result entry is a row of a dotted with a column
    /// of b. Applied to a vector, the product acts as b first, then a.
    /// </summary>
    public static Mat3 operator *(Mat3 a, Mat3 b)
    {
        var c0 = new Vector3(b.R0.X, b.R1.X, b.R2.X);
        var c1 = new Vector3(b.R0.Y, b.R1.Y, b.R2.Y);
        var c2 = new Vector3(b.R0.Z, b.R1.Z, b.R2.Z);
        return new Mat3(
            new Vector3(Vector3.Dot(a.R0, c0), Vector3.Dot(a.R0, c1), Vector3.Dot(a.R0, c2)),
            new Vector3(Vector3.Dot(a.R1, c0), Vector3.Dot(a.R1, c1), Vector3.Dot(a.R1, c2)),
            new Vector3(Vector3.Dot(a.R2, c0), Vector3.Dot(a.R2, c1), Vector3.Dot(a.R2, c2)));
    }

    /// <summary>Solves M x = b; false when M is singular.</summary>
    public bool Solve(Vector3 b, out Vector3 x)
    {
        var c0 = Vector3.Cross(R1, R2);
        float det = Vector3.Dot(R0, c0);
        // The limit is absolute, not relative to the matrix's size: Scale(1e-7f) has a determinant
        // near 1e-21 and counts as singular.
        if (MathF.Abs(det) < 1e-20f)
        {
            x = Vector3.Zero;
            return false;
        }

        // Cramer's rule through the cofactor rows.
        var c1 = Vector3.Cross(R2, R0);
        var c2 = Vector3.Cross(R0, R1);
        // The cross products are the columns of the inverse times det. For Scale(2) and b = (2, 4,
        // 6), they are 4 along each axis and det is 8, giving x = (1, 2, 3).
        x = new Vector3(
            c0.X * b.X + c1.X * b.Y + c2.X * b.Z,
            c0.Y * b.X + c1.Y * b.Y + c2.Y * b.Z,
            c0.Z * b.X + c1.Z * b.Y + c2.Z * b.Z) / det;
        return true;
    }
}
