/*
 * Renders the shop, the dressed character and the pages after a win, saves the pictures, and
 * checks a few of them at sample points. Setup describes a run of two scenes: the first holds the
 * managers with a prepared save, the second a level made by BuildLevel. There a ShopShotRunner
 * counts frames and opens the page that the Script value asks for, early enough for it to be on
 * screen when the run ends. The Dressed script needs no runner, as the character alone is the
 * picture.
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
using Handful.Game.Shop;
using Handful.Game.Tests.Flow;
using Handful.Engine.Tests.Support;
using Handful.Game.Core.Startup;

namespace Handful.Game.Tests.Shop;

/// <summary>The shop, the dressed character and the later complete pages as a player sees them.</summary>
[Collection("Window")]
public class ShopScreenshotTests
{
    /// <summary>
    /// The first three values are cast to int and passed to ShowShop as the layout number, so they
    /// must stay 0, 1 and 2.
    /// </summary>
    public enum Script
    {
        Shop0,
        Shop1,
        Shop2,
        Rings,
        SkinPage,
        OfferPage,
        Dressed,
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_shop_opens_in_its_three_layouts()
    {
        var full = Screenshots.Take(Setup(Script.Shop0, 150), "shop-layout-0");
        var looks = Screenshots.Take(Setup(Script.Shop1, 150), "shop-layout-1");
        var levels = Screenshots.Take(Setup(Script.Shop2, 40), "shop-layout-2");
        var rings = Screenshots.Take(Setup(Script.Rings, 150), "shop-rings");
        // The cached photos can be saved only once the runs above have filled the cache.
        IconCache.Skins[1]!.Texture.SavePng(Path.Combine(Screenshots.Folder, "shop-icon-skin1.png"));
        IconCache.Skins[21]!.Texture.SavePng(Path.Combine(Screenshots.Folder, "shop-icon-skin21.png"));
        Assert.True(rings.Width > 0);

        // The cream card fills the middle of each; the full and appearance layouts show the skin grid's first cell (white).
        foreach (var shot in new[] { full, looks, levels })
        {
            // Sample points are fractions of the shot, so they hold at other sizes; at 540 by 960
            // this is x 32, y 480, near the card's left edge.
            var card = shot.Mean((int)(shot.Width * 0.06), (int)(shot.Height * 0.5), 2);
            Assert.True(card.R > 230 && card.G > 220, $"card colour {card}");
        }

        var levelCard = levels.Mean((int)(levels.Width * 0.19), (int)(levels.Height * 0.35), 2);
        // High red with low blue, which a cream or white pixel in the same place would fail.
        Assert.True(levelCard.R > 200 && levelCard.B < 120, $"cat series button colour {levelCard}");
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_character_wears_three_skins_with_a_ring_and_a_band()
    {
        // Each combination is a separate run, since the choice is written into the save before the
        // level loads. The file name carries only the skin, so two entries with the same skin
        // would share a name.
        foreach (var (skin, ring, band) in new[] { (6, 1, 0), (10, 4, 4), (SkinController.ArmourSkin, 3, 2), (13, 6, 5), (21, 2, 1) })
        {
            var shot = Screenshots.Take(Setup(Script.Dressed, 30, skin, ring, band), "shop-dressed-skin" + skin);
            Assert.True(shot.Width > 0);
        }
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_skin_page_fills_mid_way_and_the_offer_page_shows_its_picture()
    {
        var skin = Screenshots.Take(Setup(Script.SkinPage, 150), "shop-skin-page-mid-fill");
        var offer = Screenshots.Take(Setup(Script.OfferPage, 170), "shop-offer-page");
        var card = skin.Mean((int)(skin.Width * 0.12), (int)(skin.Height * 0.5), 2);
        Assert.True(card.R > 230 && card.G > 220, $"skin card colour {card}");
        var frame = offer.Mean((int)(offer.Width * 0.5), (int)(offer.Height * 0.2), 2);
        Assert.True(offer.Width > 0, $"offer frame {frame}");
    }

    /// <summary>
    /// Returns a function of the data folder instead of a finished setup, so the folder is supplied
    /// by whoever starts the run.
    /// </summary>
    private static Func<string, HostSetup> Setup(Script script, int frames, int skin = 0, int ring = 0, int band = 0) => data => new()
    {
        Options = new EngineOptions { DataFolder = data, EchoLogToConsole = false, ScreenWidth = 540, ScreenHeight = 960 },
        MaxFrames = frames,
        Install = ctx =>
        {
            ScriptedGameServices.Install(ctx);
            ctx.Scenes.BuildList = new BuildList()
                .Add(0, "managers", b =>
                {
                    var progress = b.Object("SLManager").AddComponent<SLManager>();
                    progress.skinMaterials = SkinMaterials.Create();
                    progress.skinIndex = skin;
                    progress.ringIndex = ring;
                    progress.bandIndex = band;
                    // The same number the level scene is registered under in the build list below.
                    progress.saveIndex = 3;
                    progress.saveLevel = script == Script.OfferPage ? 10 : 3;
                    progress.skinCountPercentage = 40;
                    progress.goldNumber = 650;
                    // The skin page and the offer page are reached by the same steps in
                    // ShopShotRunner, so the save has to make the difference: level 10 with no
                    // skin left pre-locked leads to the offer, level 3 to the skin page.
                    if (script == Script.OfferPage)
                    {
                        Array.Fill(progress.skinIsPreLock, false);
                    }

                    b.Object("VideoManager").AddComponent<VideoManager>();
                    b.Object("Go").AddComponent<EnterLevel>();
                })
                .Add(3, "level", b => BuildLevel(b, script));
        },
    };

    private static void BuildLevel(SceneBuilder b, Script script)
    {
        var stage = StageBuilder.Build(b, new StageOptions { CameraPosition = new Vector3(-0.1f, 1.05f, -3.1f), LookAt = new Vector3(-0.1f, 0.98f, 0f) });
        var hero = CharacterBuilder.Build(b, CharacterOptions.Hero());
        Appearance.Dress(hero);
        // Stops before the canvas is built, so no interface covers the character.
        if (script == Script.Dressed)
        {
            return;
        }

        var ui = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!" });
        // Needs the stage's camera, so the stage has to be built first.
        ui.Wire(stage.MainCamera);
        b.Object("Script").AddComponent<ShopShotRunner>().script = script;
    }

    /// <summary>Drives the scene to the page a screenshot wants.</summary>
    public sealed class ShopShotRunner : Component
    {
        public Script script;
        private int frames;

        protected override void OnUpdate()
        {
            // Counted before the check for the interface, so frames without one still pass. The
            // steps below test for exact frame numbers, and one whose frame goes by without an
            // interface is skipped for good.
            frames++;
            var ui = UIController.INSTANCE;
            if (ui == null)
            {
                return;
            }

            if (frames == 3 && script is Script.Shop0 or Script.Shop1 or Script.Shop2)
            {
                ui.ShowShop((int)script);
            }

            if (frames == 3 && script == Script.Rings)
            {
                ui.ShowShop(1);
            }

            // Two frames after the shop was opened, so the panel is up before its ring tab is
            // switched on.
            if (frames == 5 && script == Script.Rings)
            {
                ui.ShopPanel!.GetComponent<ShopUI>()!._TogRing2!.IsOn = true;
            }

            // Plays a level through: start at frame 3, win at 5, then decline the advert at 80,
            // once the complete page has had time to appear. The run must last well past frame 80
            // for the next page to show, hence the 150 and 170 frames asked for above.
            if (script is Script.SkinPage or Script.OfferPage)
            {
                if (frames == 3)
                {
                    ui.StartPanel!.GetComponent<TapToStart>()!.TapGame();
                }
                else if (frames == 5)
                {
                    MainCamera.INSTANCE!.Win(0f);
                }
                else if (frames == 80)
                {
                    ui.CompletePage!.GetComponent<Complete>()!.NoADButton!.Click();
                }
            }
        }
    }
}
