using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Levels.Character.Devices;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// The swinging guard's group: its beam is carried by the guard's turning head. Tripped, the beam
/// stops following, the head stops dead and the guard's alarm plays.
/// </summary>
public sealed class RedLineGroupAB : HeistGroup
{
    public RedLineFollow? follow;
    public StealDiamondHeadMove? mover;
    public ClipPlayer? anim;

    /// <remarks>
    /// Killing the head's running turn alone would not stop it: its look-around starts the next
    /// turn two seconds later. Stopping the head ends both, so it stays where it saw the hand.
    /// </remarks>
    protected override void BeforeLoss()
    {
        if (follow != null)
        {
            follow.Enabled = false;
        }

        if (mover != null)
        {
            mover.Transform.KillTweens();
            mover.Stop();
        }

        anim?.Play();
    }
}
