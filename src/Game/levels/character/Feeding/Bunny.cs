using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// A bunny running with an egg: the hand that catches it knocks it limp and comes away with
/// the egg fixed in its grip.
/// </summary>
public sealed class Bunny : Component
{
    public GameObject? ragdollBunny;
    public GameObject? ragdollEgg;
    public GameObject? animationBunny;
    public GameObject? ears;
    public GameObject? bunny;
    public Transform? eggTrans;
    public Rigidbody? handRb;
    private bool caught;

    protected override void OnTriggerEnter(Collider other)
    {
        if (caught || !other.CompareTag(GameNames.HandTag))
        {
            return;
        }

        caught = true;
        animationBunny?.SetActive(false);
        ears?.SetActive(false);
        if (bunny.Alive())
        {
            if (bunny!.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = false;
            }

            if (bunny.GetComponent<HwRunner>() is { } runner)
            {
                runner.Enabled = false;
            }
        }

        ragdollBunny?.SetActive(true);
        GameObject.SetActive(false);
        if (ragdollEgg.Alive() && eggTrans != null)
        {
            // Through the body, so the joint is built on the egg where the grip is and not where it was.
            if (ragdollEgg!.GetComponent<Rigidbody>() is { } eggBody)
            {
                eggBody.Position = eggTrans.Position;
                eggBody.Rotation = eggTrans.Rotation;
                eggBody.Velocity = Vector3.Zero;
            }
            else
            {
                ragdollEgg.Transform.SetPositionAndRotation(eggTrans.Position, eggTrans.Rotation);
            }

            ragdollEgg.Transform.SetParent(eggTrans, true);
            var joint = ragdollEgg.AddComponent<FixedJoint>();
            joint.ConnectedBody = handRb;
        }

        if (handRb?.GetComponent<CapsuleCollider>() is { } palm)
        {
            palm.Enabled = false;
        }
    }
}
