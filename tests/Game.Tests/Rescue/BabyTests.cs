/*
 * Moves a tagged or untagged toy into the baby's hands and checks that his win flag, effects,
 * animator and haptics change together or not at all. The goal and the baby's WinTrigger share one
 * object, so a single landing has to reach both components.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Services;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.Rescue;

/// <summary>The baby cheered by a toy landing in his hands' goal, and not by anything else.</summary>
public sealed class BabyTests
{
    private static readonly Vector3 Away = new(5f, 5f, 5f);

    [Theory]
    [InlineData(Topping.ItemTag, true)]
    [InlineData("Untagged", false)]
    public void The_baby_cheers_once_when_the_toy_lands_in_his_hands(string tag, bool cheers)
    {
        BabyController baby = null!;
        GameObject sad = null!, happy = null!, toy = null!;
        using var level = new LevelFixture(b =>
        {
            var hands = LevelFixture.Volume(b, "BabyHands", Vector3.Zero, 0.2f);
            var goal = hands.AddComponent<Topping>();
            goal.isBaby = true;
            var root = b.Object("Baby");
            root.AddComponent<Animator>();
            baby = root.AddComponent<BabyController>();
            // The baby watches the same object that carries the Topping goal; with another object
            // here the goal could succeed without him cheering.
            baby.WinTrigger = hands;
            sad = b.Object("SadFX");
            happy = b.Object("HappyFX");
            // Hidden at the start, so that finding it active later proves the cheer switched it
            // on.
            happy.SetActive(false);
            baby.SadFX = sad;
            baby.HappyFX = happy;
            toy = LevelFixture.Ball(b, "Rattle", Away, tag: tag);
        });

        // Half a second with the toy far off shows that he stays sad until something lands.
        level.Host.RunSeconds(0.5);
        Assert.True(sad.ActiveSelf);
        level.MoveTo(toy, Vector3.Zero);
        level.Host.RunFrames(3);

        Assert.Equal(cheers, baby.IsWin);
        Assert.Equal(!cheers, sad.ActiveSelf);
        Assert.Equal(cheers, happy.ActiveSelf);
        Assert.Equal(cheers, baby.GetComponent<Animator>()!.GetBool(BabyController.WinParameter));
        // One success from the goal's landing and one from the baby's cheer.
        Assert.Equal(cheers ? 2 : 0, level.Haptics.Played.Count(k => k == HapticKind.Success));
    }
}
