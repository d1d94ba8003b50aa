using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;

namespace Handful.Game.Prefabs;

/// <summary>Keeps a scene object at the world point under a UI element, so world effects can fly to the UI.</summary>
public sealed class ScreenAnchor : Component
{
    public RectTransform? element;
    public float depth = 3f;

    protected override void OnLateUpdate()
    {
        var view = Camera.Main;
        if (element == null || view == null || !element.Visible)
        {
            return;
        }

        var at = element.ScreenRect.Center;
        Transform.Position = view.ScreenToWorldPoint(at.X, at.Y, depth);
    }
}
