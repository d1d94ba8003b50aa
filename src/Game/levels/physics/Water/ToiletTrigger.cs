using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>The toilet bowl: each time the plunger is pulled back out of it, that is a plunge.</summary>
public sealed class ToiletTrigger : Component
{
    public const string PlungerName = "Plunger";

    public PipelineScaleChange? scaleChange;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == PlungerName)
        {
            scaleChange?.DoChange();
        }
    }
}
