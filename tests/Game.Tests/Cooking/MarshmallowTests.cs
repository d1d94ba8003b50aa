/*
 * Checks the timing rules of Marshmallow and RoastedEnterFire in a small built level, without
 * pointer or hand. The Roast fixture puts both components on one ball and sets up an ordinary
 * fire, a strong fire and the objects that show each state. Tests move the ball between fixed
 * places, let time run, then read the result pages, colours and haptics. Time in the ordinary fire
 * has two stages: the cooked layer fades in first, and only then does roastedTime count, which is
 * why most roast tests begin with Warm.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Game.Levels.Physics.Cooking;
using Handful.Game.Tests.Levels;
using Handful.Game.Tests.Stacking;

namespace Handful.Game.Tests.Cooking;

/// <summary>The marshmallow over the campfire and the stick in the strong flames, each moved in and out of its fire by hand.</summary>
public sealed class MarshmallowTests
{
    /// <summary>
    /// Outside both fires. A straight line from here to InHardFire stays at height 1, clear of the
    /// 0.5 volume at InFire.
    /// </summary>
    private static readonly Vector3 Away = new(3f, 1f, 0f);
    private static readonly Vector3 InFire = Vector3.Zero;
    private static readonly Vector3 InHardFire = new(-3f, 1f, 0f);
    private static readonly Color Golden = new(0.95f, 0.75f, 0.35f, 1f);

    private sealed class Roast : IDisposable
    {
        public readonly ResultPages Pages = new();
        public LevelFixture Level = null!;
        public Marshmallow Mallow = null!;
        public RoastedEnterFire Stick = null!;
        public GameObject Raw = null!, Done = null!, Burnt = null!, Cloud = null!;

        public Roast()
        {
            // The callback fills in the objects and components, so the lines after it can use them
            // only once the level is constructed. Pages follows the same order: Build inside,
            // Attach afterwards.
            Level = new LevelFixture(b =>
            {
                Pages.Build(b);
                LevelFixture.Volume(b, Marshmallow.FireName, InFire, 0.5f);
                LevelFixture.Volume(b, RoastedEnterFire.HardFireName, InHardFire, 0.5f);
                Raw = b.Object("Raw");
                Done = b.Object("Done");
                Burnt = b.Object("Burnt");
                Cloud = b.Object("Cloud");
                var go = LevelFixture.Ball(b, "Marshmallow", Away, 0.05f);
                var look = go.AddComponent<MeshRenderer>();
                // Order matters: the second material is the cooked layer, whose colour the tests
                // expect back as YellowOriginColor.
                look.SharedMaterials = new[] { new Material(Color.White), new Material(Golden) };
                go.AddComponent<MeshFilter>().Mesh = Primitives.Sphere();
                Mallow = go.AddComponent<Marshmallow>();
                Stick = go.AddComponent<RoastedEnterFire>();
                var flame = b.Object("HandFire");
                flame.SetActive(false);
                Stick.handFire = flame;
            });
            Pages.Attach(Level);
            Mallow.text_1 = Raw;
            Mallow.text_2 = Done;
            Mallow.text_3 = Burnt;
            Mallow.Cloud = Cloud;
            // Only Raw starts active, so a Done, Burnt or Cloud found active later was switched on
            // during play.
            Done.SetActive(false);
            Burnt.SetActive(false);
            Cloud.SetActive(false);
        }

        /// <summary>
        /// Brings the ball to the point where roasting starts to count, so seconds run after this
        /// call are roast seconds.
        /// </summary>
        public void Warm()
        {
            Level.MoveTo(Mallow.GameObject, InFire);
            Level.Host.RunUntil(() => Mallow.cookedMaterial!.Color.A >= Marshmallow.WarmedAlpha, 60 * 20);
        }

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void The_cooked_layer_starts_clear_in_the_cooked_colour_and_fades_in_before_the_roast_counts()
    {
        using var r = new Roast();
        Assert.Equal(0f, r.Mallow.cookedMaterial!.Color.A);
        Assert.Equal(Golden, r.Mallow.YellowOriginColor);

        r.Level.MoveTo(r.Mallow.GameObject, InFire);
        r.Level.Host.RunSeconds(2);
        Assert.True(r.Cloud.ActiveSelf, "no smoke over the fire");
        // Two seconds falls inside the warm-up: the layer is visibly fading in, yet roastedTime is
        // still zero.
        Assert.InRange(r.Mallow.cookedMaterial.Color.A, 0.1f, Marshmallow.WarmedAlpha);
        Assert.Equal(0f, r.Mallow.roastedTime);

        // Out during the warm-up: nothing is decided, and it can go back in.
        r.Level.MoveTo(r.Mallow.GameObject, Away);
        Assert.False(r.Cloud.ActiveSelf);
        Assert.False(r.Level.Camera.isEnd);
    }

    /// <summary>
    /// At 4 seconds the marshmallow is past the winning span but short of burning, so taking it out
    /// gives neither result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, false)]
    [InlineData(2f, true, false)]
    [InlineData(2.9f, true, false)]
    [InlineData(4f, false, false)]
    [InlineData(5.2f, false, true)]
    public void Taken_out_between_one_and_three_seconds_of_roasting_wins_and_at_five_it_burns(float seconds, bool wins, bool burns)
    {
        using var r = new Roast();
        r.Warm();
        r.Level.Host.RunSeconds(seconds);
        r.Level.MoveTo(r.Mallow.GameObject, Away);
        r.Level.Host.RunSeconds(3.5);

        Assert.Equal(wins, r.Pages.Won);
        Assert.Equal(burns, r.Pages.Lost);
        // Done shows from DoneAfter until burning replaces it, so the 4 second case has it active
        // without a win.
        Assert.Equal(seconds > Marshmallow.DoneAfter && !burns, r.Done.ActiveSelf);
        Assert.Equal(burns, r.Burnt.ActiveSelf);
        if (burns)
        {
            Assert.Equal(r.Mallow.blackOriginColor, r.Mallow.cookedMaterial!.Color);
            Assert.Contains(HapticKind.Failure, r.Level.Haptics.Played);
        }
        else if (seconds > Marshmallow.DoneAfter)
        {
            Assert.Equal(Golden, r.Mallow.cookedMaterial!.Color);
            // Exactly one, so the haptic marks the moment of being done and does not repeat while
            // the roast goes on.
            Assert.Equal(1, r.Level.Haptics.Played.Count(k => k == HapticKind.MediumImpact));
        }
    }

    [Fact]
    public void Past_three_seconds_it_may_go_back_into_the_fire_and_burns_when_the_roast_reaches_five()
    {
        using var r = new Roast();
        r.Warm();
        r.Level.Host.RunSeconds(3.5);
        r.Level.MoveTo(r.Mallow.GameObject, Away);
        r.Level.Host.RunSeconds(1);
        Assert.False(r.Level.Camera.isEnd);

        r.Level.MoveTo(r.Mallow.GameObject, InFire);
        r.Level.Host.RunSeconds(2);
        // The second stay lasts about 4.5 seconds in all, less than the five needed to burn. The
        // loss therefore shows that the first 3.5 seconds were kept while the marshmallow was out.
        r.Level.Host.RunSeconds(2.5);
        Assert.True(r.Pages.Lost);
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(1.3f, true)]
    public void More_than_a_second_in_the_strong_flames_sets_the_stick_alight_and_loses_two_seconds_later(float seconds, bool burns)
    {
        using var r = new Roast();
        // One frame each way keeps travel from blurring the exposure, so 0.8 stays under the one
        // second limit and 1.3 goes over it.
        r.Level.MoveTo(r.Mallow.GameObject, InHardFire, frames: 1);
        r.Level.Host.RunSeconds(seconds);
        r.Level.MoveTo(r.Mallow.GameObject, Away, frames: 1);
        Assert.Equal(burns, r.Stick.IsBurn);
        r.Level.Host.RunSeconds(1.5);
        // The stick is already alight here, but 1.5 seconds is short of the two second delay; the
        // next three seconds carry the run past it.
        Assert.False(r.Level.Camera.isEnd);
        r.Level.Host.RunSeconds(3);

        Assert.Equal(burns, r.Pages.Lost);
        Assert.Equal(burns, r.Mallow.isEnd);
        if (burns)
        {
            // A burning stick blackens the raw layer as well as the cooked one, though the
            // marshmallow was never in the ordinary fire.
            Assert.Equal(r.Mallow.blackOriginColor, r.Mallow.whiteMaterial!.Color);
            Assert.Equal(r.Mallow.blackOriginColor, r.Mallow.cookedMaterial!.Color);
            Assert.Contains(HapticKind.Failure, r.Level.Haptics.Played);
        }
    }
}
