using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A giant egg hung as a piñata that shows its cracks: each hard punch plays the crack clip for
/// the hits left on the piñata of the same object ("CrackEgg1" at 3 left, "CrackEgg2" at 2,
/// "CrackEgg3" at 1). The piñata does the counting, the candies and the win.
/// </summary>
public sealed class CrackTheEgg : Component
{
    /// <summary>A punch this fast (the hand's own speed, in units per second, as the piñata judges it) or slower leaves no crack.</summary>
    public const float HardHitSpeed = 5f;

    public const string Crack1 = "CrackEgg1";
    public const string Crack2 = "CrackEgg2";
    public const string Crack3 = "CrackEgg3";

    public GameObject? egg;

    [NotCopied] private IHitsLeft? pinata;
    [NotCopied] private bool hitThisFrame;

    protected override void OnStart() => pinata = GetComponent<IHitsLeft>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name == GameNames.Hand && collision.Rigidbody is { } hand && hand.Velocity.Length() > HardHitSpeed)
        {
            hitThisFrame = true;
        }
    }

    /// <summary>
    /// The count is read after the contacts of the frame, so it is the count the piñata left
    /// after this hit whichever of the two heard the contact first.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!hitThisFrame)
        {
            return;
        }

        hitThisFrame = false;
        if (pinata == null || egg?.GetComponent<ClipPlayer>() is not { } clips)
        {
            return;
        }

        string? clip = ClipFor(pinata.HitsLeft);
        if (clip != null)
        {
            clips.Play(clip);
        }
    }

    public static string? ClipFor(float hitsLeft) => hitsLeft switch
    {
        3f => Crack1,
        2f => Crack2,
        1f => Crack3,
        _ => null,
    };
}
