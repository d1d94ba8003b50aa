using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>The floor under the table: a dropped sausage loses the level.</summary>
public sealed class Level2Defeat : Component
{

    public MainCamera? mainCamera;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == GameNames.SausageTag)
        {
            mainCamera?.Lose();
        }
    }
}
