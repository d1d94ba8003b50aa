using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;

namespace Handful.Game.Levels.Physics.Bomb;

/// <summary>Keeps a UI element over a point of the scene, so a display drawn by the canvas reads as part of the prop it sits on.</summary>
public sealed class ScreenPin : Component
{
    public Transform? target;

    [NotCopied] private RectTransform? rect;

    protected override void OnLateUpdate()
    {
        var view = Camera.Main;
        rect ??= GetComponent<RectTransform>();
        if (view == null || target == null || rect == null)
        {
            return;
        }

        var at = view.WorldToScreenPoint(target.Position);
        rect.Position = new Vector2(at.X, at.Y);
    }
}
