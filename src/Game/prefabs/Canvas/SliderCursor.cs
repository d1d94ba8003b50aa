using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;

namespace Handful.Game.Prefabs;

/// <summary>The multiplier strip's cursor: its across position is a clip property, so the button's animation can swing it.</summary>
public sealed class SliderCursor : Component, IAnimatedProperties
{
    public const string AcrossProperty = "cursor.x";

    [NotCopied] private Action<float>? setter;

    public bool TryGetSetter(string property, out Action<float> set)
    {
        if (property != AcrossProperty)
        {
            set = null!;
            return false;
        }

        set = setter ??= x =>
        {
            var rect = this.RectTransform();
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        };
        return true;
    }
}
