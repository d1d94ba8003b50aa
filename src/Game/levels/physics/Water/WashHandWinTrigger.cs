using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>The basin: the mud washed off falls into it, and from the fifth piece on the hands are clean.</summary>
public sealed class WashHandWinTrigger : Component
{
    public const int PiecesToWin = 5;

    public int counter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Body || other.Transform.Parent != null)
        {
            return;
        }

        counter += 1;
        if (counter >= PiecesToWin)
        {
            MainCamera.INSTANCE?.Win();
        }
    }
}
