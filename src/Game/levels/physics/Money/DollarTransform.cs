using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>The point in the hand a taken bill settles into; it rides on the hand by copying its target's pose every frame.</summary>
public sealed class DollarTransform : Component
{
    public Transform? targetTransform;

    protected override void OnUpdate()
    {
        if (targetTransform == null)
        {
            return;
        }

        Transform.Position = targetTransform.Position;
        Transform.Rotation = targetTransform.Rotation;
    }
}
