/*
 * One trigger entry carries a whole helping: it is counted, taken under the head and shrunk by
 * tweens. When the shrinking ends, the food is destroyed and the hand is made ready again,
 * reversing what HwRunner does to a hand on a catch: collider on, clip played backwards.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// A big mouth that takes what the hand brings it: it eats, the hand opens again for the next
/// one, and the second helping wins.
/// </summary>
public sealed class HwHead : Component
{
    public const string EatClip = "Eat";
    public const int WinCount = 2;
    public const float WinDelay = 2f;
    public const float SwallowSeconds = 0.5f;
    public const float ShrinkSeconds = 0.8f;

    public ClipPlayer? headAnimation;
    public ClipPlayer? handAnimation;
    private int count;

    public int Count => count;

    protected override void OnCreate()
    {
        headAnimation = GetComponent<ClipPlayer>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Body)
        {
            return;
        }

        count++;
        headAnimation?.Play(EatClip);
        // Switched off at once, so the same collider can't enter again and count twice while it
        // shrinks.
        other.Enabled = false;
        var eaten = other.Transform;
        eaten.SetParent(Transform, true);
        eaten.LocalMoveTo(Vector3.Zero, SwallowSeconds);
        eaten.ScaleTo(Vector3.Zero, ShrinkSeconds).OnComplete(() =>
        {
            Destroy(eaten.GameObject);
            if (handAnimation.Alive())
            {
                if (handAnimation!.GetComponent<Collider>() is { } grip)
                {
                    grip.Enabled = true;
                }

                handAnimation.Speed = -1f;
                handAnimation.Play(HwRunner.HandClip);
            }
        });

        // Equality, not "at least", so a third helping doesn't call Win again.
        if (count == WinCount)
        {
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
