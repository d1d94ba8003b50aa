/*
 * Lets the autoplayer play the game from a prepared save at level 10, while AcceptOffers presses
 * the accept button on the offer page. The Loaded event records the scenes in order, and the test
 * reads from that list which special level was offered. The run ends once the game is back in
 * scene 2, where the saved level and level type are checked.
 */
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Tests.Support;
using Handful.Game.Autoplay;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Tests.Modes;

/// <summary>The real game playing itself into the tenth-level offer, through the offered level, and back.</summary>
public sealed class OfferEndToEndTests
{
    /// <summary>Accepts every offer the moment its page is up, as a player who wants the special level would.</summary>
    private sealed class AcceptOffers : EngineSystem
    {
        protected override void Update()
        {
            // The page can stay in this state for further frames, so each Complete is remembered
            // and accepted once.
            if (UIController.INSTANCE?.CompletePage?.GetComponent<Complete>() is { currentCompleteState: Complete.CompleteState.ChanllengeLevelPage, isChanllengeLevelEnd: false } page
                && page.chanllengeADButton is { } accept && accept.GameObject.ActiveInHierarchy && !accepted.Contains(page))
            {
                accepted.Add(page);
                page.ChanllengeLevelADButtonClick();
            }
        }

        private readonly HashSet<Complete> accepted = new();
    }

    [Fact]
    public void Winning_level_10_offers_a_special_level_that_is_played_through_and_hands_back_to_scene_2()
    {
        using var dir = new TempFolder();
        // The save must exist before the host is built, since the game starts from it.
        File.WriteAllText(Path.Combine(dir.Path, "GameLevelSave.txt"), "{\"sceneIndex\":1,\"level\":10}");
        var options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 };
        options.Settings["ads"] = "instant";
        var setup = GameSetup.Create(options);
        var scenes = new List<int>();
        using var host = new HeadlessHost(new HostSetup
        {
            Options = setup.Options,
            Install = ctx =>
            {
                setup.Install(ctx);
                Autoplayer.Attach(ctx);
                ctx.GetSystem<AcceptOffers>();
                ctx.Scenes.Loaded += scenes.Add;
            },
        });

        // Waits for more than two loads as well as scene 2, for at most 28800 frames.
        Assert.True(host.RunUntil(() => scenes.Count > 2 && host.Context.Scenes.ActiveIndex == 2, 60 * 60 * 8), "scenes: " + string.Join(",", scenes));
        // The offered scene is the one loaded right after scene 1.
        int offered = scenes[scenes.IndexOf(1) + 1];
        var firsts = GameParameter.chanllengeLevelLists.Select(s => s[0]).Concat(GameParameter.bonusLevelNumber).ToArray();
        Assert.Contains(offered, firsts);
        Assert.NotEqual(GameParameter.chanllengeLevelNumbers1[0], offered);
        Assert.Equal(SLManager.LevelType.Normal, SLManager.INSTANCE!.currentLevelType);
        // Level 10 becomes 11 through the normal win alone; the special scenes add nothing.
        Assert.Equal(11, SLManager.INSTANCE.saveLevel);
    }
}
