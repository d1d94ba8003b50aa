using Handful.Engine.Core;
using Handful.Engine.Input;

namespace Handful.Game.Prefabs.Placeholder;

/// <summary>Scaffolding for an unbuilt scene: a tap counts as a win once levels can be won.</summary>
public sealed class PlaceholderLevel : Component
{
    public int buildIndex;

    /// <summary>Raised on a tap; the level-end controller subscribes to it to win the scene.</summary>
    public static event Action<PlaceholderLevel>? Tapped;

    public string Caption => "Placeholder " + buildIndex;

    protected override void OnUpdate()
    {
        if (Pointer.Down)
        {
            Tapped?.Invoke(this);
        }
    }
}
