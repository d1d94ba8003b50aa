using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics.Internal;

namespace Handful.Engine.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/>, or to a fixed point in the world
/// when that is null. The constraint is built at the next step once both bodies are in the world,
/// and rebuilt when its settings change. When the load passes <see cref="BreakForce"/> or
/// <see cref="BreakTorque"/> the joint breaks: <see cref="Broken"/> is raised, components of the
/// object that implement <see cref="IJointBreakHandler"/> are told, and the component is destroyed.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private Vector3 axis = Vector3.UnitX;
    private float breakForce = float.PositiveInfinity;
    private float breakTorque = float.PositiveInfinity;
    private bool enableCollision;

    [NotCopied]
    internal JointRuntime? Runtime;

    /// <summary>Raised once when the joint breaks, with the load that broke it.</summary>
    [field: NotCopied]
    public event Action<Joint, float>? Broken;

    /// <summary>The other body; null ties this body to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            Changed();
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Changed();
        }
    }

    /// <summary>The joint point in the connected body's local space (world space with no body); worked out from <see cref="Anchor"/> when auto-configured.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Changed();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Changed();
        }
    }

    /// <summary>The joint's main axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            Changed();
        }
    }

    /// <summary>Force (newtons) that breaks the joint; 0 or less breaks it at the next step.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = value;
    }

    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = value;
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            Changed();
        }
    }

    /// <summary>The body this joint belongs to (on the same object).</summary>
    public Rigidbody? Body => GetComponent<Rigidbody>();

    /// <summary>Load carried in the last step.</summary>
    public float CurrentForce { get; internal set; }

    public float CurrentTorque { get; internal set; }

    public bool IsBroken { get; internal set; }

    /// <summary>True while the constraint is in the world.</summary>
    public bool IsActive => Runtime is { Built: true };

    protected internal override void OnEnabled()
    {
        if (!IsBroken)
        {
            PhysicsWorld.Of(Context).AddJoint(this);
        }
    }

    protected internal override void OnDisabled() => Runtime?.World.RemoveJoint(this);

    protected internal override void OnCopied(Component source)
    {
        Runtime = null;
        IsBroken = false;
        CurrentForce = 0f;
        CurrentTorque = 0f;
    }

    /// <summary>Asks for a rebuild with the new settings at the next step.</summary>
    protected void Changed()
    {
        if (Runtime is { } rt)
        {
            rt.World.JointSolver.MarkPending(this);
        }
    }

    /// <summary>Creates the Jitter constraints between the runtime's two bodies at their current poses.</summary>
    internal abstract void Build(JointRuntime rt);

    /// <summary>Applies drives and springs before the step.</summary>
    internal virtual void Drive(JointRuntime rt, float dt)
    {
    }

    /// <summary>Force and torque the constraints carried in the last sub-step.</summary>
    internal abstract (float Force, float Torque) Load(JointRuntime rt, float substep);

    internal void RaiseBroken(float load) => Broken?.Invoke(this, load);

    /// <summary>The world anchor point on this body, and on the connected side.</summary>
    internal (Vector3 Own, Vector3 Connected) AnchorPoints()
    {
        var own = Transform.TransformPoint(anchor);
        if (autoConfigureConnectedAnchor)
        {
            return (own, own);
        }

        var other = connectedBody != null ? connectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
        return (own, other);
    }
}

/// <summary>Told when a joint on the same object breaks.</summary>
public interface IJointBreakHandler
{
    void OnJointBreak(Joint joint, float breakForce);
}
