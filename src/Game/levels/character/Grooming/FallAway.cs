using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>
/// A cut piece shrinks away as it falls and is gone once it has been seen to drop, so a head of
/// cut hair leaves nothing for the physics or the renderer to carry.
/// </summary>
public sealed class FallAway : Component
{
    public float seconds = 1.1f;
    public float elapsed;
    public bool falling;

    [NotCopied] private Vector3 startScale;

    public void Begin()
    {
        if (falling)
        {
            return;
        }

        falling = true;
        elapsed = 0f;
        startScale = Transform.LocalScale;

        // A falling piece touches nothing any more; a head's worth dropping at once would
        // otherwise test every piece against every other all the way down.
        foreach (var collider in GetComponents<Collider>())
        {
            collider.Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!falling)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        float left = 1f - elapsed / MathF.Max(seconds, 1e-3f);
        if (left <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }

        // Full size for the first half of the fall, so the piece is seen to come off.
        Transform.LocalScale = startScale * MathF.Min(1f, left * 2f);
    }
}
