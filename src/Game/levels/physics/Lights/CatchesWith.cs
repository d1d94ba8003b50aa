using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>A second flame that catches when the first one shows: the stove's burner lit by the match held over it.</summary>
public sealed class CatchesWith : Component
{
    public GameObject? source;
    public GameObject? flame;

    protected override void OnUpdate()
    {
        if (source is not { ActiveInHierarchy: true } || !flame.Alive())
        {
            return;
        }

        flame!.SetActive(true);
        Enabled = false;
    }
}
