using Handful.Engine.Core;
using Handful.Engine.Storage;
using Handful.Engine.UI;

namespace Handful.Game.Modes.Plot;

/// <summary>
/// In the first story scene: marks the story as seen (so normal start panels offer it again)
/// and keeps the way out in view instead of the way in.
/// </summary>
public sealed class Story1MakeExitButtonAlways : Component
{
    public Image? tapImage;
    public GameObject? plotExitButton;
    public GameObject? plotEntranceButton;

    protected override void OnStart()
    {
        if (tapImage != null)
        {
            tapImage.Enabled = false;
        }

        Prefs.SetInt("FirstPlot", 1);
    }

    protected override void OnUpdate()
    {
        if (plotExitButton.Alive() && !plotExitButton!.ActiveSelf)
        {
            plotExitButton.SetActive(true);
        }

        if (plotEntranceButton.Alive() && plotEntranceButton!.ActiveSelf)
        {
            plotEntranceButton.SetActive(false);
        }
    }
}
