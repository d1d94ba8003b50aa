using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The fork flies back into the hand on its own (the wine glass sends it); once it has arrived
/// this settles the grip back into the palm, closes his fingers round the handle with the fork turned toward her, and
/// puts the sausage on the fork's tip, where the tip skewers it.
/// </summary>
public sealed class ForkSeat : Component
{
    /// <summary>How long the glass's return flight takes, and the settle after it.</summary>
    public const float ArriveSeconds = 1.5f, SettleSeconds = 0.25f;

    /// <summary>The grip that flew (the glass's hand); it goes back to its place in the palm.</summary>
    public Transform? grip;

    public Vector3 gripLocalPosition;

    /// <summary>The fork turns in the fingers to point here once it is in the hand (her mouth).</summary>
    public Transform? aim;

    /// <summary>His fingers, which close round the handle as the fork settles.</summary>
    public HandController? fingers;

    /// <summary>Where, in the grip's space at rest, the closed fingers wrap a handle.</summary>
    public Vector3 fist;

    /// <summary>How far up the fork (in its own space) the fist holds it: the end of the handle just shows below the little finger.</summary>
    public float heldAt = 0.03f;

    public Transform? tip;
    public GameObject? sausage;

    /// <summary>The hand's own colliders, which the sausage on the fork must not push against.</summary>
    public Collider[] hand = Array.Empty<Collider>();

    [NotCopied] private bool seated;

    public bool Seated => seated;

    protected override void OnEnabled()
    {
        if (!seated)
        {
            StartSequence(Seat());
        }
    }

    private IEnumerator Seat()
    {
        yield return Wait.Seconds(ArriveSeconds + 0.05f);
        fingers?.ChangePoseGrip();
        if (grip != null)
        {
            grip.LocalMoveTo(gripLocalPosition, SettleSeconds);
            yield return Wait.Seconds(SettleSeconds + 0.02f);
        }

        HoldToward();

        seated = true;
        if (!sausage.Alive() || tip == null)
        {
            yield break;
        }

        sausage!.Transform.Position = tip.Position;
        sausage.Transform.Rotation = tip.Rotation;
        foreach (var own in sausage.GetComponentsInChildren<Collider>(true))
        {
            foreach (var other in hand)
            {
                Engine.Physics.Physics.IgnoreCollision(own, other);
            }
        }

        sausage.SetActive(true);
    }

    /// <summary>Turns the fork toward her and slides it so its handle runs through the fist.</summary>
    private void HoldToward()
    {
        var parent = Transform.Parent;
        if (aim == null || parent == null)
        {
            return;
        }

        var toward = parent.InverseTransformDirection(aim.Position - parent.TransformPoint(fist));
        if (toward.LengthSquared() < 1e-8f)
        {
            return;
        }

        var along = Vector3.Normalize(toward);
        Transform.LocalRotation = EulerMath.FromToRotation(Vector3.UnitY, along);
        Transform.LocalPosition = fist - along * heldAt;
    }
}
