using Handful.Engine.Core;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>The lumps in a toilet: when the last one is flushed, the toilet is clean and the level won.</summary>
public sealed class ToiletPoopGroup : Component
{
    public const float WinDelay = 2f;

    public int winCount = 3;
    public bool isEnd;

    public void CountChange()
    {
        winCount -= 1;
        if (winCount == 0 && !isEnd)
        {
            isEnd = true;
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
