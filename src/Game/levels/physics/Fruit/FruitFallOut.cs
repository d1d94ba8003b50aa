using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>A thrown fruit nobody cut falls through the floor (it is only a trigger): once well below it, it goes.</summary>
public sealed class FruitFallOut : Component
{
    public float belowY = -3f;

    protected override void OnUpdate()
    {
        if (Transform.Position.Y < belowY)
        {
            Destroy(GameObject);
        }
    }
}
