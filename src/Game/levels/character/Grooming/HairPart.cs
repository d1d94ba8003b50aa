using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>
/// One lock of hair, held still on the head until the clipper passes through it; then it drops
/// under gravity, leaves the head (so a customer walking off does not carry it along) and tells
/// its head.
/// </summary>
public sealed class HairPart : Component
{
    /// <summary>The clipper's object name; nothing else cuts.</summary>
    public const string ClipperName = "Barber";

    /// <summary>No lock can be cut until this long into the scene.</summary>
    public const float CutAfter = 1f;

    /// <summary>Where <see cref="delayTime"/> stops counting.</summary>
    public const float DelayCap = 2f;

    public Rigidbody? rigidbody;
    public MeshCollider? meshCollider;
    public float delayTime;
    public bool isDead;
    public HairPartRoot? partRoot;

    protected override void OnCreate()
    {
        rigidbody = GetComponent<Rigidbody>();
        meshCollider = GetComponent<MeshCollider>();
        CutPiece.HoldStill(rigidbody, meshCollider);
    }

    protected override void OnUpdate()
    {
        if (delayTime < DelayCap)
        {
            delayTime += Time.DeltaTime;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == ClipperName && delayTime > CutAfter)
        {
            HairPartWin();
        }
    }

    public void HairPartWin()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        CutPiece.Drop(rigidbody);
        if (MainCamera.INSTANCE is { } main)
        {
            Transform.SetParent(main.Transform, true);
        }

        GetComponent<FallAway>()?.Begin();
        partRoot?.HairWin();
    }
}
