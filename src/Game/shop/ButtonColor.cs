/*
 * Tints the Image or Text on its own object every update to match whether parentButton can be
 * pressed.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Shop;

/// <summary>Greys a button's icon or label while the button cannot be pressed.</summary>
public sealed class ButtonColor : Component
{
    public static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? parentButton;
    public bool isImg;
    [NotCopied] public Image? thisImage;
    [NotCopied] public Text? thisText;

    protected override void OnStart()
    {
        // An Image wins over a Text; with neither, updates change nothing. The result overwrites
        // any isImg value set beforehand.
        thisImage = GetComponent<Image>();
        isImg = thisImage != null;
        if (!isImg)
        {
            thisText = GetComponent<Text>();
        }
    }

    protected override void OnUpdate()
    {
        if (parentButton == null)
        {
            return;
        }

        // Written on every update, so a colour set elsewhere does not last while parentButton is
        // assigned.
        var color = parentButton.Interactable ? Color.White : Disabled;
        if (isImg)
        {
            thisImage!.Color = color;
        }
        else if (thisText != null)
        {
            thisText.Color = color;
        }
    }
}
