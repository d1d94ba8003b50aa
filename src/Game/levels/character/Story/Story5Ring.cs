using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The ring on the date's finger: after a "no" any knock frees it to fall.</summary>
public sealed class Story5Ring : Component
{
    public Story5SignalReciver? signalReciver;

    protected override void OnCollisionEnter(Collision collision) => Free();

    private void Free()
    {
        if (signalReciver == null || signalReciver.isAccept || GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }

        body.IsKinematic = false;
        body.UseGravity = true;
    }
}
