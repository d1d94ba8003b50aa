using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;

namespace Handful.Game.Services.Diagnostics;

/// <summary>
/// The UI load test a development run can open from its overlay: a screen-filling grid that
/// gets the five hundred sliders of <see cref="SliderTest"/> the first time it is shown.
/// </summary>
public static class SliderTestPanel
{
    public const string Name = "SliderTest";

    /// <summary>Builds the hidden panel and its slider template under a canvas; returns the panel.</summary>
    public static GameObject Build(Transform canvasRoot)
    {
        var panel = UiKit.Stretch(Name, canvasRoot, 40f);
        var grid = panel.GameObject.AddComponent<GridLayoutGroup>();
        // Ten columns of fifty bars fill a portrait screen.
        grid.CellSize = new Vector2(92f, 22f);
        grid.Spacing = new Vector2(8f, 14f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 10;
        var test = panel.GameObject.AddComponent<SliderTest>();

        // The template waits in a hidden holder, so only its copies are laid out and drawn.
        var holder = new GameObject("SliderTemplates");
        holder.Transform.SetParent(canvasRoot, false);
        holder.SetActive(false);
        test.sliderTemplate = Slider(holder.Transform);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject Slider(Transform parent)
    {
        var track = UiKit.Box("Slider", parent, new Vector2(0.5f), new Vector2(92f, 22f), Vector2.Zero, Palette.Track, 10f, 0f);
        track.RaycastTarget = false;
        var fill = UiKit.Box("Fill", track.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Palette.Mint, 10f, 0f);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.FillRect = fill.RectTransform;
        slider.Value = 0f;
        return track.GameObject;
    }
}
