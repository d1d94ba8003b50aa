using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;

namespace Handful.Game.Services.Diagnostics;

/// <summary>
/// The developer readouts a level canvas carries only in a development run: the frame rate in
/// the top-left corner, the three advert-state lines under it, the data-asset line (the
/// `TestScriptObject` text a `TestCube` shows, proving data assets load), a `TestIE` that logs
/// whether the level's tip and the voice line it plays normalise to the same key, and a button
/// that opens the `SliderTest` UI load test.
/// </summary>
public static class DevOverlay
{
    public const string SlidersButtonName = "SlidersButton";

    public static GameObject? AddIfDev(EngineContext context, Transform canvasRoot, string tip = "")
    {
        if (!context.DevMode)
        {
            return null;
        }

        // Built before the readouts, so they stay readable over the five hundred sliders.
        var sliders = SliderTestPanel.Build(canvasRoot);

        // Below the coin counter.
        var panel = UiKit.Rect("DevOverlay", canvasRoot, new Vector2(0f, 1f), new Vector2(620f, 260f), new Vector2(20f, -160f));
        panel.Pivot = new Vector2(0f, 1f);
        var fps = Line(panel.Transform, "TestFPS", 0);
        fps.GameObject.AddComponent<TestFPS>();
        var lines = UiKit.Rect("TestText", panel.Transform, new Vector2(0f, 1f), new Vector2(620f, 180f), new Vector2(0f, -60f));
        lines.Pivot = new Vector2(0f, 1f);
        for (int i = 0; i < 3; i++)
        {
            Line(lines.Transform, "Line" + i, i);
        }

        lines.GameObject.AddComponent<TestText>();

        var cube = Line(panel.Transform, "TestCube", 4);
        cube.GameObject.AddComponent<TestCube>();
        cube.Value = context.Resources.DataAsset<TestScriptObject>().runtimeTestCubeString;

        var voiceCheck = new GameObject("TestIE").AddComponent<TestIE>();
        voiceCheck.Transform.SetParent(panel.Transform, false);
        voiceCheck.string1 = tip;
        voiceCheck.string2 = VoiceLineFor(tip);

        var open = UiKit.Button(SlidersButtonName, panel.Transform, new Vector2(1f, 1f), new Vector2(150f, 56f), new Vector2(60f, -28f), Palette.Lilac, Palette.LilacDark, "SLIDERS", 28f);
        open.OnClick.AddListener(() => sliders.SetActive(!sliders.ActiveSelf));
        return panel.GameObject;
    }

    /// <summary>The name of the voice clip the voice manager would play for a tip; empty when it has none.</summary>
    public static string VoiceLineFor(string tip) =>
        VoiceManager.INSTANCE is { } voice && voice.VoiceClips.TryGetValue(tip.InitUpperString(), out var clip) ? clip.Name : string.Empty;

    private static Text Line(Transform parent, string name, int row)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0f, 1f), new Vector2(620f, 56f), new Vector2(0f, -row * 58f));
        rect.Pivot = new Vector2(0f, 1f);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Color = Color.White;
        text.Outline = true;
        text.OutlineWidth = 4f;
        text.OutlineColor = Palette.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
