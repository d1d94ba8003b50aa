using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Prefabs;

namespace Handful.Game.Services.Diagnostics;

/// <summary>
/// The developer readouts a level canvas carries only in a development run: the frame rate in
/// the top-left corner and the three advert-state lines under it.
/// </summary>
public static class DevOverlay
{
    public static GameObject? AddIfDev(EngineContext context, Transform canvasRoot)
    {
        if (!context.DevMode)
        {
            return null;
        }

        var panel = UiKit.Rect("DevOverlay", canvasRoot, new Vector2(0f, 1f), new Vector2(620f, 260f), new Vector2(20f, -90f));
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
        return panel.GameObject;
    }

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
