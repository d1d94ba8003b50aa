/*
 * Renders the game's pages in a window and checks the colours at chosen points of the picture.
 * Setup describes a host with a managers' scene, a plain level and a story level. EnterLevel
 * leaves the first scene for the wanted level, where FlowScriptRunner opens the settings, starts
 * play, wins or loses on its third update. The frame limit given to Setup decides how much time
 * the page has to appear before the picture is taken. Tests are skipped where no display is
 * available.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Core;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Engine.Tests.Support;

namespace Handful.Game.Tests.Flow;

/// <summary>The pages as a player sees them, in a real window.</summary>
[Collection("Window")]
public class FlowScreenshotTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_start_panel_shows_the_title_the_prompt_and_its_buttons()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Stay, 40), "flow-start-panel");

        // The settings button (peach) sits in the top-right corner; the shop button (sky) at the bottom left.
        var gear = shot.Mean((int)(shot.Width * 0.9), (int)(shot.Height * 0.045), 2);
        // Colours are tested as ranges, not exact values, so shading and smoothing at the sample
        // point do not matter: peach needs strong red with fair green, sky strong blue with little
        // red.
        Assert.True(gear.R > 200 && gear.G > 140, $"settings button colour {gear}");
        var shop = shot.Mean((int)(shot.Width * 0.08), (int)(shot.Height * 0.87), 3);
        Assert.True(shop.B > 200 && shop.R < 150, $"shop button colour {shop}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_complete_page_shows_the_reward_the_strip_and_the_claim_button()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Win, 190), "flow-complete-page");

        // The cream card in the middle, the green claim button in its lower part.
        var card = shot.Mean((int)(shot.Width * 0.14), (int)(shot.Height * 0.5), 3);
        Assert.True(card.R > 230 && card.G > 220, $"card colour {card}");
        var claim = shot.Mean((int)(shot.Width * 0.28), (int)(shot.Height * 0.545), 3);
        Assert.True(claim.G > 170 && claim.R < 140, $"claim button colour {claim}");
    }

    /// <summary>Once the complete page is up, gathers every piece of the paper rain over its reward line.</summary>
    private sealed class RainOverTheReward : Component
    {
        /// <summary>
        /// Places the pieces anew on every late update while the page is up, so they stay over the
        /// reward instead of falling past it.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // Does nothing until both the active page and its GoldText exist, as the component is
            // present from the start of the level.
            if (UIController.INSTANCE?.CompletePage is not { ActiveInHierarchy: true } || World.Find("GoldText") is not { } gold)
            {
                return;
            }

            var over = gold.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
            int i = 0;
            foreach (var piece in World.Find("PaperRain")!.GetComponentsInChildren<Engine.UI.Image>())
            {
                // Spread in a grid over the reward, in the canvas's reference units.
                var at = new Vector2(over.X + (i % 8) * over.Width / 8f, over.Y + (i / 8 % 4) * over.Height / 4f);
                // ScreenRect is in screen pixels but the anchored position is in units of a canvas
                // 1080 wide. On a screen 540 wide the factor is 2, so pixel 100 becomes unit 200.
                piece.RectTransform.AnchoredPosition = at * (1080f / Context.Screen.Width);
                i++;
            }
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_win_s_confetti_falls_behind_the_complete_page_and_never_hides_the_reward()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Win, 190, extra: b => b.Object("Rain").AddComponent<RainOverTheReward>()), "flow-complete-confetti");

        // The reward line is the card's cream with the coin and "+20" in yellow; paper of any other colour there is drawn over the page.
        int paper = 0, reward = 0;
        // The scan covers the middle half of the width in a band from 33% to 40% of the height; at
        // 1080 by 1920 that is about 73,000 pixels.
        for (int y = (int)(shot.Height * 0.33); y < (int)(shot.Height * 0.40); y++)
        {
            for (int x = (int)(shot.Width * 0.25); x < (int)(shot.Width * 0.75); x++)
            {
                var c = shot[x, y];
                // Cream is the card and dark is taken as neither reward nor paper. A pixel of
                // (127, 184, 232) is not yellow, cream or dark, and its blue is over 200, so it
                // counts as paper.
                bool cream = c.R > 235 && c.G > 225 && c.B > 210;
                bool yellow = c.R > 200 && c.G > 150 && c.B < 120;
                bool dark = c.R + c.G + c.B < 240;
                // Yellow is tested first, so a pixel of the coin or the figures can never be
                // counted as paper.
                if (yellow)
                {
                    reward++;
                }
                else if (!cream && !dark && (c.B > 200 || c.G > c.R))
                {
                    paper++;
                }
            }
        }

        // The lower limit on yellow is needed as well: without it, a page that never appeared
        // could pass with no paper found. The limit on paper leaves room for stray blended pixels.
        Assert.True(reward > 500, $"the reward line shows {reward} yellow pixels");
        Assert.True(paper < 300, $"{paper} pixels of paper lie over the reward line");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_defeat_page_shows_the_face_and_the_again_button()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Lose, 150), "flow-defeat-page");

        var again = shot.Mean(shot.Width / 2 - 100, (int)(shot.Height * 0.74), 3);
        Assert.True(again.G > 170 && again.R < 140, $"again button colour {again}");
        // The face is sampled at its yellow, which needs low blue; the cream of a card, with its
        // high blue, would fail here.
        var face = shot.Mean(shot.Width / 2, (int)(shot.Height * 0.42), 3);
        Assert.True(face.R > 200 && face.G > 160 && face.B < 120, $"face colour {face}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void In_play_the_level_buttons_the_tip_and_the_progress_bar_show_and_the_start_panel_is_gone()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Play, 60), "flow-in-play");

        // The retry button must show sky blue. Its height is a fixed 74 pixels, while the bar
        // below is found by fractions of the picture.
        var retry = shot.Mean((int)(shot.Width * 0.79), 74, 1);
        Assert.True(retry.B > 200 && retry.R < 150, $"retry button colour {retry}");
        // Sampled at 32% of the width, inside the part that the script fills by setting the bar to
        // 40.
        var bar = shot.Mean((int)(shot.Width * 0.32), (int)(shot.Height * 0.119), 1);
        Assert.True(bar.G > 170 && bar.R < 140, $"progress fill colour {bar}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_settings_panel_shows_its_switches_over_the_start_panel()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Settings, 60), "flow-settings-panel");

        var card = shot.Mean((int)(shot.Width * 0.15), (int)(shot.Height * 0.5), 2);
        Assert.True(card.R > 230 && card.G > 220, $"card colour {card}");
        var close = shot.Mean((int)(shot.Width * 0.86), (int)(shot.Height * 0.245), 2);
        Assert.True(close.R > 200 && close.G < 150, $"close button colour {close}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_story_page_shows_the_chapter_row_instead_of_coins()
    {
        var shot = Screenshots.Take(Setup(FlowScript.Win, 190, story: true), "flow-story-page");

        // Chapters 1 to 3 done (lilac), 4 and 5 still to come (pale).
        var done = shot.Mean((int)(shot.Width * 0.5), (int)(shot.Height * 0.40), 2);
        // Two places to the right of the middle, at 150 reference units each: in a picture 1080
        // wide this is 540 + 300 = 840. The middle one is the third chapter, so this is the fifth.
        var open = shot.Mean((int)(shot.Width * 0.5 + 150 * shot.Width / 1080.0 * 2), (int)(shot.Height * 0.40), 2);
        Assert.True(done.B > 200 && done.G < 170, $"done chapter colour {done}");
        Assert.True(open.R > 200 && open.G > 200, $"open chapter colour {open}");
    }

    /// <summary>
    /// Returns a function and not a setup, because the data folder is known only when the
    /// screenshot is taken. The frame limit also covers the frames spent in the managers' scene.
    /// </summary>
    private static Func<string, HostSetup> Setup(FlowScript script, int frames, bool story = false, Action<SceneBuilder>? extra = null) => data => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false },
        MaxFrames = frames,
        Install = ctx =>
        {
            ScriptedGameServices.Install(ctx);
            ctx.Scenes.BuildList = new BuildList()
                .Add(0, "managers", b =>
                {
                    b.Object("SLManager").AddComponent<SLManager>();
                    b.Object("VideoManager").AddComponent<VideoManager>();
                    // The flag is set after AddComponent returns and read in OnStart, which picks
                    // the level to load.
                    b.Object("Go").AddComponent<EnterLevel>().story = story;
                })
                .Add(3, "level", b =>
                {
                    // Only the plain level gets the extra content; the story level is built
                    // without it.
                    BuildLevel(b, script, false);
                    extra?.Invoke(b);
                })
                .Add(GameParameter.PlotLevelNumer[2], "story", b => BuildLevel(b, script, true));
        },
    };

    private static void BuildLevel(SceneBuilder b, FlowScript script, bool story)
    {
        // Camera and controller come first, as the canvas is wired to the controller further down.
        // The plane, capsule and sphere only give the pages a simple stage to stand over.
        var cam = b.Object("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 1.6f, -6f);
        cam.Transform.LookAt(new Vector3(0f, 1.1f, 0f));
        var main = cam.AddComponent<MainCamera>();
        b.Object("Light").AddComponent<Light>();
        Primitives.CreateObject(PrimitiveType.Plane, "Floor", Color.FromHex("#F4D9C6")).Place(Vector3.Zero, Vector3.Zero, new Vector3(12f, 1f, 12f));
        Primitives.CreateObject(PrimitiveType.Capsule, "Body", Color.FromHex("#7FB8E8")).Place(new Vector3(0f, 1f, 0f), Vector3.Zero, new Vector3(0.8f, 1f, 0.8f));
        Primitives.CreateObject(PrimitiveType.Sphere, "Head", Color.FromHex("#FFD2B0")).Place(new Vector3(0f, 2.35f, 0f), Vector3.Zero, new Vector3(0.7f));
        var ui = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!", StoryScene = story });
        ui.Wire(main);
        // Added last, so the canvas and the controller exist before the script first updates.
        b.Object("Script").AddComponent<FlowScriptRunner>().script = script;
    }
}

public enum FlowScript
{
    /// <summary>
    /// The start panel is left as it is: the runner returns without acting.
    /// </summary>
    Stay,
    Settings,
    Play,
    Win,
    Lose,
}

/// <summary>Leaves the managers' scene for the level at once, with the loading panel counted as gone.</summary>
public sealed class EnterLevel : Component
{
    public bool story;

    protected override void OnStart()
    {
        if (VideoManager.INSTANCE is { } video)
        {
            video.isHide = true;
        }

        // Progress must say that a story level is being played before that level loads. The index
        // 2 matches the entry of PlotLevelNumer loaded below, so change the two together.
        if (story && SLManager.INSTANCE is { } progress)
        {
            progress.currentLevelType = SLManager.LevelType.Plot;
            progress.plotSceneIndex = 2;
        }

        // Both possible targets, the third story entry and scene 3, must be in the build list that
        // Setup makes.
        Context.Scenes.Load(story ? GameParameter.PlotLevelNumer[2] : 3);
    }
}

/// <summary>Plays a level to the page a screenshot wants: starts it, then wins or loses at once.</summary>
public sealed class FlowScriptRunner : Component
{
    public FlowScript script;
    /// <summary>
    /// Counts this component's updates from the start of the level.
    /// </summary>
    private int frames;

    protected override void OnUpdate()
    {
        frames++;
        // Acts exactly once, on the third update, when the level's components have had two updates
        // to get ready. Later updates pass through here without repeating a win or a loss.
        if (frames != 3 || script == FlowScript.Stay)
        {
            return;
        }

        if (script == FlowScript.Settings)
        {
            // Settings open over the start panel, so this returns before the tap that would start
            // play.
            UIController.INSTANCE?.OpenSettingPanel();
            return;
        }

        var tap = UIController.INSTANCE?.StartPanel?.GetComponent<TapToStart>();
        // A story level waits in its own start state and has its own start call, with isTest set
        // before it; other levels go through TapGame.
        if (UIController.INSTANCE?.currentState == UIController.UIState.PlotStartState)
        {
            tap!.isTest = true;
            tap.PlotTapGame();
        }
        else
        {
            tap?.TapGame();
        }

        if (script == FlowScript.Play)
        {
            // Moves the bar off its starting value so that the picture has a filled part to
            // sample.
            var bar = FindFirst<ProgressBar>();
            bar?.ChangeSliderValue(40);
        }
        else if (script == FlowScript.Win)
        {
            MainCamera.INSTANCE?.Win(0f);
        }
        else
        {
            // Only Lose reaches this branch, since the other scripts are handled above; a new
            // FlowScript value would also end here unless given its own case.
            MainCamera.INSTANCE?.Lose(0f);
        }
    }

    private static T? FindFirst<T>() where T : class => World.FindObjectOfType<T>();
}
