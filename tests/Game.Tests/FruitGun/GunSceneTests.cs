/*
 * Runs the finished shooting scenes and the fruit models they use. SceneHand leaves the hand alone
 * to show what the gun does unaided, while LevelRun plays a level to a win or a loss. GunHandles,
 * looked up from the loaded scene, gives access to its people and fruit. The last test needs no
 * scene and inspects the meshes of the cut halves directly.
 */
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Autoplay;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Physics.Gun;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Scenes.FruitGun;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.FruitGun;

/// <summary>The shooting scenes as a player meets them.</summary>
public sealed class GunSceneTests
{
    [Theory]
    [InlineData(FruitGunRows.ShootTheApple)]
    [InlineData(FruitGunRows.TwoApples)]
    [InlineData(FruitGunRows.ShootAllTheFruit)]
    [InlineData(FruitGunRows.TheJuggler)]
    public void Left_alone_the_gun_shoots_into_the_counter_behind_the_start_panel_and_in_play(int scene)
    {
        using var run = new SceneHand(scene);
        var h = SceneHandles.Find<GunHandles>()!;
        // Five seconds pass with the start panel up and six more in play. Neither stretch may hit
        // a person or a fruit, or end the level, so a player who does nothing neither wins nor
        // loses.
        run.Host.RunSeconds(5);
        Assert.Equal(UIController.UIState.startState, UIController.INSTANCE!.currentState);
        run.Start();
        run.Host.RunSeconds(6);

        Assert.False(run.Lost || run.Won);
        Assert.False(h.AnyoneHit);
        Assert.DoesNotContain(h.Fruit, f => f.isDead);
    }

    [Theory]
    [InlineData(FruitGunRows.ShootTheApple)]
    [InlineData(FruitGunRows.ShootAllTheFruit)]
    public void A_shot_person_goes_limp_and_falls_and_the_level_is_lost(int scene)
    {
        // The goal of Lose makes the run aim for a defeat, so PlayToEnd returning true means only
        // that the level ended; run.Lost then tells how.
        using var run = new LevelRun(scene, PlayGoal.Lose);
        Assert.True(run.PlayToEnd(30));
        var h = SceneHandles.Find<GunHandles>()!;

        Assert.True(run.Lost);
        Assert.True(h.AnyoneHit);
        Assert.True(h.People[0].hipRigid!.Transform.Position.Y < 0.45f, $"his hips are still at {h.People[0].hipRigid!.Transform.Position}");
        Assert.All(h.People[0].ragdollPartRigids, p => Assert.False(p!.IsKinematic));
    }

    [Theory]
    [InlineData(FruitGunRows.ShootAllTheFruit, 3)]
    [InlineData(FruitGunRows.TheJuggler, 5)]
    public void The_bar_fills_by_one_share_for_each_fruit_shot(int scene, int count)
    {
        using var run = new LevelRun(scene);
        // The handles may not exist on the first frame, so up to ten frames are run before the
        // lookup that the rest of the test relies on.
        run.Host.RunUntil(() => SceneHandles.Find<GunHandles>() != null, 10);
        var h = SceneHandles.Find<GunHandles>()!;
        var bar = World.FindObjectOfType<ProgressBar>()!;
        Assert.Equal(count, h.Fruit.Length);
        // The loop stops one short of the count, since the last fruit wins the level and is left
        // to PlayToEnd. With five fruit the bar is checked at 20, 40, 60 and 80.
        for (int shot = 1; shot < count; shot++)
        {
            Assert.True(run.Host.RunUntil(() => h.Fruit.Count(f => f.isDead) >= shot, 60 * 15), $"fruit {shot} never shot");
            // Two frames let the bar catch up with the death that was just seen.
            run.Host.RunFrames(2);
            Assert.Equal(100f * shot / count, bar.thisValue, 1);
            Assert.False(run.Won);
        }

        Assert.True(run.PlayToEnd(20));
        Assert.True(run.Won);
    }

    [Theory]
    [InlineData(FruitKind.Apple)]
    [InlineData(FruitKind.Orange)]
    [InlineData(FruitKind.Lemon)]
    [InlineData(FruitKind.Pear)]
    public void A_fruit_comes_apart_into_two_closed_halves_showing_its_flesh_on_the_cut(FruitKind kind)
    {
        using var level = new LevelFixture(_ => { });
        var look = FruitModels.Look(kind);
        var whole = FruitModels.Whole(kind, "Fruit", null, default);
        // The cut is made across X, so its face lies in the plane where X is 0, and that is where
        // the flesh colour is looked for below.
        var halves = FruitModels.Halves(kind, whole.Transform, System.Numerics.Vector3.UnitX);

        Assert.Equal(2, halves.Length);
        foreach (var half in halves)
        {
            Assert.False(half.ActiveSelf);
            var mesh = half.GetComponent<MeshFilter>()!.SharedMesh!;
            int flesh = 0;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                if (mesh.Colors[i] == look.Flesh)
                {
                    flesh++;
                    Assert.Equal(0f, mesh.Vertices[i].X, 3);
                }
            }

            Assert.True(flesh >= 10, $"{kind}: {flesh} flesh-coloured vertices");
            // A half must also have vertices of another colour, or a mesh painted wholly as flesh
            // would pass.
            Assert.Contains(mesh.Colors, c => c != look.Flesh);
        }
    }
}
