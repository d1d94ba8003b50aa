using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>One tuft of beard: held on the chin until the clipper passes through it, then it drops (still under the chin's object) and tells its beard.</summary>
public sealed class BeardPart : Component
{
    public Rigidbody? rigidbody;
    public MeshCollider? meshCollider;
    public float delayTime;
    public bool isDead;
    public BeardRoot? beardRoot;

    protected override void OnCreate()
    {
        rigidbody = GetComponent<Rigidbody>();
        meshCollider = GetComponent<MeshCollider>();
        CutPiece.HoldStill(rigidbody, meshCollider);
    }

    protected override void OnUpdate()
    {
        if (delayTime < HairPart.DelayCap)
        {
            delayTime += Time.DeltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == HairPart.ClipperName && delayTime > HairPart.CutAfter)
        {
            BeardPartDead();
        }
    }

    public void BeardPartDead()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        CutPiece.Drop(rigidbody);
        GetComponent<FallAway>()?.Begin();
        beardRoot?.BeardDead();
    }
}
