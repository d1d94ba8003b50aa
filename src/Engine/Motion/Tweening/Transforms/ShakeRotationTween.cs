using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Shakes a transform's local rotation about where it was and comes back to it at the end.
/// <c>vibrato</c> shakes over the duration; each swings roughly opposite to the previous one,
/// turned aside by up to <c>randomness</c> degrees; with fade-out the swings shrink to nothing.
/// Angles per axis are <c>strength</c> (Euler degrees). Draws come from the game's random source.
/// </summary>
internal sealed class ShakeRotationTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Quaternion start;
    private Vector3[] offsets = Array.Empty<Vector3>();

    public ShakeRotationTween(TweenRunner runner, Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(runner, duration, Ease.Linear)
    {
        this.transform = transform;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
    }

    protected override void Capture()
    {
        start = transform.LocalRotation;
        var rng = Runner.Context.Random;
        offsets = new Vector3[vibrato + 2];
        var dir = RandomDirection(rng);
        for (int i = 0; i < vibrato; i++)
        {
            if (i > 0)
            {
                // Swing back across, turned aside by up to the randomness angle.
                var aside = Vector3.Normalize(Vector3.Cross(dir, RandomDirection(rng)) + new Vector3(1e-4f, 0, 0));
                float turn = rng.Range(-randomness, randomness) * EulerMath.Deg2Rad;
                dir = Vector3.Transform(-dir, Quaternion.CreateFromAxisAngle(aside, turn));
            }

            float fade = fadeOut ? 1f - i / (float)vibrato : 1f;
            offsets[i + 1] = dir * strength * fade;
        }
    }

    private static Vector3 RandomDirection(RandomSource rng)
    {
        for (int tries = 0; tries < 16; tries++)
        {
            var v = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            float l = v.Length();
            if (l > 0.1f && l <= 1f)
            {
                return v / l;
            }
        }

        return Vector3.UnitZ;
    }

    protected override void Apply(float eased, float raw, int increments)
    {
        if (!transform.Alive())
        {
            return;
        }

        float f = Math.Clamp(eased, 0f, 1f) * (offsets.Length - 1);
        int i = Math.Min((int)f, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[i], offsets[i + 1], f - i);
        transform.LocalRotation = start * EulerMath.FromEuler(offset);
    }
}
