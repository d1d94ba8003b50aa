using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Shop;
using Handful.Game.Modes.Plot;

namespace Handful.Game.Prefabs;

/// <summary>The start panel: the level title, the tap area, settings, the shop buttons and the story button.</summary>
public static class StartPanelBuilder
{
    public sealed record Parts(TapToStart Panel, Button SettingButton, GameObject[] Badges, GameObject PlotExit);

    public static Parts Build(Transform root)
    {
        var panel = UiKit.Stretch("StartPanel", root);
        var tap = panel.GameObject.AddComponent<TapToStart>();

        // The tap areas come first so every button drawn after them takes its own taps.
        var normal = UiKit.Stretch("TapToStartArea", panel.Transform);
        normal.GameObject.AddComponent<Image>().Color = Color.Clear;
        normal.GameObject.AddComponent<Button>().OnClick.AddListener(tap.TapGame);
        TapPrompt(normal.Transform, "TAP TO START");
        tap.normalTapToStart = normal.GameObject;

        var plot = UiKit.Stretch("PlotTapToStart", panel.Transform);
        plot.GameObject.AddComponent<Image>().Color = Color.Clear;
        plot.GameObject.AddComponent<Button>();
        TapPrompt(plot.Transform, "TAP TO PLAY THE STORY");
        plot.GameObject.SetActive(false);
        tap.plotTapToStart = plot.GameObject;

        var title = UiKit.Label("LevelTitle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 150f), new Vector2(0f, -300f), "LEVEL", 120f, Color.White, 8f);
        title.GameObject.AddComponent<LevelLabel>();
        title.GameObject.AddComponent<PopIn>();

        var settings = UiKit.RoundButton("SettingButton", panel.Transform, new Vector2(1f, 1f), 130f, new Vector2(-40f, -30f), Palette.Peach, Palette.CoralDark);
        GearIcon(settings.Transform);
        tap.settingButton = settings.GameObject;

        // The bottom row sits above the banner strip, so an advert banner never covers a button.
        var badges = new List<GameObject>();
        var shop0 = ShopButton(panel.Transform, "ShopButton_0", "SHOP", new Vector2(50f, 250f), new Vector2(330f, 160f), Palette.Sky, Palette.SkyDark, 0, badges);
        var shop1 = ShopButton(panel.Transform, "ShopButton_1", "SKINS", new Vector2(50f, 250f), new Vector2(250f, 160f), Palette.Sky, Palette.SkyDark, 1, badges);
        var shop2 = ShopButton(panel.Transform, "ShopButton_2", "LEVELS", new Vector2(320f, 250f), new Vector2(250f, 160f), Palette.Sunny, Palette.SunnyDark, 2, badges);
        tap.shopButton_0 = shop0;
        tap.shopButton_1 = shop1;
        tap.shopButton_2 = shop2;

        var story = UiKit.Button("StartPlotSceneButon", panel.Transform, new Vector2(1f, 0f), new Vector2(300f, 160f), new Vector2(-50f, 250f), Palette.Lilac, Palette.LilacDark, "STORY", 64f);
        story.GameObject.AddComponent<StartSceneButton>();
        story.GameObject.SetActive(false);
        tap.StartPlotSceneButon = story.GameObject;

        // The story's way out sits on the canvas, not the panel: the shop hides the panel but must also hide this.
        var exit = UiKit.Button("PlotExitButton", root, new Vector2(0f, 1f), new Vector2(230f, 120f), new Vector2(40f, -170f), Palette.Coral, Palette.CoralDark, "EXIT", 56f);
        exit.GameObject.AddComponent<PlotExitButton>();
        exit.GameObject.SetActive(false);

        return new Parts(tap, settings, badges.ToArray(), exit.GameObject);
    }

    private static void TapPrompt(Transform parent, string caption)
    {
        var holder = UiKit.Rect("Prompt", parent, new Vector2(0.5f, 0f), new Vector2(900f, 140f), new Vector2(0f, 420f));
        holder.GameObject.AddComponent<Pulse>();
        var text = UiKit.Label("Text", holder.Transform, new Vector2(0.5f), new Vector2(900f, 140f), Vector2.Zero, caption, 96f, Color.White, 8f);
        text.Shadow = true;
    }

    private static Button ShopButton(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color face, Color lip, int layout, List<GameObject> badges)
    {
        var button = UiKit.Button(name, parent, Vector2.Zero, size, position, face, lip, caption, 64f);
        button.GameObject.AddComponent<StartShopButton>().thisShopType = layout;
        if (layout != 1)
        {
            // The cat levels are reached through the shop's level sets: the badge points there until they are opened.
            var badge = UiKit.Disc("RedPoint", button.Transform, new Vector2(1f, 1f), 48f, new Vector2(10f, 10f), Palette.Badge, 4f);
            badge.RaycastTarget = false;
            badge.GameObject.SetActive(false);
            badges.Add(badge.GameObject);
        }

        return button;
    }

    private static void GearIcon(Transform parent)
    {
        // Three sliders with their knobs at different places: the settings mark.
        float[] knobs = { -18f, 20f, -4f };
        for (int i = 0; i < 3; i++)
        {
            float y = (1 - i) * 26f;
            UiKit.Box("Bar", parent, new Vector2(0.5f), new Vector2(74f, 10f), new Vector2(0f, y), Color.White, 5f, 0f).RaycastTarget = false;
            UiKit.Disc("Knob", parent, new Vector2(0.5f), 24f, new Vector2(knobs[i], y), Color.White).RaycastTarget = false;
        }
    }
}
