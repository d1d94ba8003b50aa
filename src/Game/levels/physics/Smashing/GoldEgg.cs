using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>A golden prize (an egg, a bar) that is taken at the hand's touch: it leaves its place and shows in the hand, and the level is won.</summary>
public sealed class GoldEgg : Component
{
    public const float WinDelay = 2f;

    public GameObject? handEgg;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag != GameNames.HandTag)
        {
            return;
        }

        MainCamera.INSTANCE?.Win(WinDelay);
        handEgg?.SetActive(true);
        GameObject.SetActive(false);
    }
}
