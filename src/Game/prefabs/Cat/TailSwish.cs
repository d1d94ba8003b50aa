using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// Swishes a tail: each bone sways about its parent's up axis a little after the one before, so
/// a wave runs to the tip. <see cref="excited"/> makes it quicker and wider (a happy cat).
/// </summary>
public sealed class TailSwish : Component
{
    public Transform[] bones = Array.Empty<Transform>();
    public float amplitude = 9f;
    public float speed = 2.2f;
    public float lag = 0.7f;
    public bool excited;

    [NotCopied] private Quaternion[]? rest;
    [NotCopied] private float phase;

    protected override void OnStart()
    {
        rest = new Quaternion[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            rest[i] = bones[i].LocalRotation;
        }
    }

    protected override void OnUpdate()
    {
        if (rest == null)
        {
            return;
        }

        phase += Time.DeltaTime * speed * (excited ? 2.4f : 1f);
        float size = amplitude * (excited ? 1.8f : 1f) * EulerMath.Deg2Rad;
        for (int i = 0; i < bones.Length; i++)
        {
            float angle = MathF.Sin(phase - lag * i) * size;
            bones[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle) * rest[i];
        }
    }
}
