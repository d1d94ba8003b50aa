/*
 * Tints a tab's image with one of two colours when selectValueChange reports whether the tab is
 * open; without an image it does nothing.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>Colours a shop tab by whether it is the open one.</summary>
public sealed class ShopTag : Component
{
    public Image? tagImage;
    public Color selectColor = new(105f / 255f, 190f / 255f, 1f, 1f);
    public Color unselectColor = new(242f / 255f, 113f / 255f, 12f / 255f, 1f);

    protected override void OnCreate()
    {
        // An image assigned beforehand wins over the one on this object.
        tagImage ??= GetComponent<Image>();
    }

    public void selectValueChange(bool value)
    {
        if (tagImage != null)
        {
            tagImage.Color = value ? selectColor : unselectColor;
        }
    }
}
