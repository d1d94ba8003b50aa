using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Devices;

/// <summary>The mouth of a socket: hands whatever plug enters it to the socket it belongs to.</summary>
public sealed class SocketTrigger : Component
{
    public Socket? socket;

    protected override void OnCreate() => socket = GetComponentInParent<Socket>();

    protected override void OnTriggerEnter(Collider other)
    {
        var plug = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (plug.Name == Socket.PlugName)
        {
            socket?.PlugIn(plug);
        }
    }
}
