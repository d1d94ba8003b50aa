using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Story;

/// <summary>The ring in its box: the first touch of the hand slips it on, and that ends the fourth scene's play.</summary>
public sealed class Story4Ring : Component
{
    public const float SlipSeconds = 0.5f;

    public bool isEnd;
    public Transform? RingLocation;
    public SignTest? sign;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnd || other.GameObject.Tag != GameNames.HandTag)
        {
            return;
        }

        isEnd = true;
        Transform.SetParent(other.Transform, true);
        var seat = RingLocation;
        if (seat == null)
        {
            sign?.MakeGameEnd();
            return;
        }

        Transform.LocalMoveTo(seat.LocalPosition, SlipSeconds);
        Transform.LocalRotateTo(seat.LocalEulerAngles, SlipSeconds, RotateMode.Shortest)
            .OnComplete(() => sign?.MakeGameEnd());
    }
}
