/*
 * Checks the small cat that the CatEntrance marker adds to a level, from the side of the level
 * flow and from the side of the picture. Enter registers a one-row fixture scene in a FlowHarness
 * and enters it, and both tests start from that. The first asks the Complete page whether a cat
 * level is offered; the second furnishes the corner in different ways and then measures the seat,
 * size and visibility of the cat through the main camera.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Autoplay;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;
using Handful.Game.Tests.Flow;

namespace Handful.Game.Tests.Kit;

/// <summary>The "CatEntrance" cat in a normal level whose row carries the marker: found by the offer check, seen in the corner, in nobody's way.</summary>
public sealed class CatEntrancePropTests
{
    private const int Lamp = 15;

    /// <summary>Enters a fixture level built as the game builds rows: markers first, then the shared start and what the case adds.</summary>
    private static FlowHarness Enter(SceneMarkers markers, Action<Engine.Scenes.SceneBuilder>? furnish = null, Func<LevelSceneOptions>? options = null)
    {
        // The portrait size matters to the staging test, whose limits are fractions of this view.
        var h = FlowHarness.Start(ScreenWidth: 540, ScreenHeight: 960);
        var row = new SceneRow
        {
            BuildIndex = Lamp,
            Start = new SceneStart { Tip = "TURN ON THE LIGHT", Markers = markers },
            Build = (b, s) =>
            {
                // The options come from a function called while the scene is being built; without
                // one, Build receives null. Furnishing comes after the level, so the corner props
                // are added to a finished stage.
                LevelScene.Build(b, s, options?.Invoke());
                furnish?.Invoke(b);
            },
            Win = new ScriptedPlay(v => v.Wait(1f)),
        };
        var scene = OneRowFamily.Scene(row);
        // The scene has to be in the build list before Enter can load it by its index.
        h.Context.Scenes.BuildList.Add(Lamp, scene.Name, scene.Build);
        h.Enter(Lamp);
        h.Host.RunFrames(2);
        return h;
    }

    [Theory]
    [InlineData(SceneMarkers.CatEntrance, true)]
    [InlineData(SceneMarkers.CatEntrance | SceneMarkers.GooglePlayInfoe, true)]
    [InlineData(SceneMarkers.None, false)]
    [InlineData(SceneMarkers.GooglePlayInfoe, false)]
    public void The_offer_check_finds_the_cat_in_a_level_whose_row_carries_the_marker(SceneMarkers markers, bool catOffered)
    {
        // The rows pair the marker with and without a second flag, so a check that compared the
        // whole value instead of testing the one flag would fail the combined case.
        using var h = Enter(markers);
        h.Progress.saveLevel = 7;
        // The page is searched for among inactive objects too, as it need not be showing yet.
        var page = World.FindObjectOfType<Complete>(includeInactive: true)!;

        // GetEXLevel is called before isCatLevel and the progress fields are read, so those
        // asserts see the state the call leaves.
        Assert.Equal(catOffered, page.GetEXLevel());
        Assert.Equal(catOffered, page.isCatLevel);
        // Without an offer the challenge list is left unchecked; with one, it must be the cat
        // levels, positioned at the first of them.
        if (catOffered)
        {
            Assert.Equal(GameParameter.catLevelNumbers, h.Progress.currentChanllengeLevels);
            Assert.Equal(GameParameter.catLevelNumbers[0], h.Progress.currentChanllengeLevelIndex);
        }
    }

    /// <summary>What stands in the lower corner of the view.</summary>
    public enum Corner
    {
        BareFloor,
        Cabinet,
        Table,

        /// <summary>A prop on a kinematic body (a moving holder): never a seat.</summary>
        Holder,
    }

    private static void Furnish(Engine.Scenes.SceneBuilder b, Corner corner)
    {
        switch (corner)
        {
            case Corner.Cabinet:
                var cabinet = Primitives.CreateObject(PrimitiveType.Box, "Cabinet");
                // The centre at 0.4 with a height of 0.8 puts the top at 0.8, which is the seat
                // height the test expects for this case.
                cabinet.Transform.Position = new Vector3(0.7f, 0.4f, -0.8f);
                cabinet.Transform.LocalScale = new Vector3(1f, 0.8f, 0.8f);
                cabinet.AddComponent<BoxCollider>();
                break;
            case Corner.Holder:
                var holder = Primitives.CreateObject(PrimitiveType.Box, "Holder");
                holder.Transform.Position = new Vector3(0.55f, 0.3f, -1.2f);
                holder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
                holder.AddComponent<BoxCollider>();
                // The kinematic body is what sets this prop apart from the cabinet: both have a
                // box collider, yet the cat must stay on the floor here.
                holder.AddComponent<Rigidbody>().IsKinematic = true;
                break;
            case Corner.Table:
                Table.Build(b, new Vector3(0.75f, 0f, -0.8f), new Vector2(1f, 0.8f), 0.8f);
                break;
        }
    }

    public static TheoryData<Corner, bool> Stagings => new()
    {
        // what is in the corner of the view; whether the character's stage frames it (or a cat level's closer one)
        { Corner.BareFloor, true },
        { Corner.Cabinet, true },
        { Corner.Table, true },
        { Corner.Holder, true },
        { Corner.BareFloor, false },
    };

    [Theory]
    [MemberData(nameof(Stagings))]
    public void The_cat_sits_in_the_lower_corner_of_the_view_in_sight_and_touches_nothing(Corner corner, bool characterStage)
    {
        // A null options function keeps the default stage; ForCat swaps in the closer one.
        using var h = Enter(SceneMarkers.CatEntrance, b => Furnish(b, corner), characterStage ? null : LevelSceneOptions.ForCat);
        var cat = World.Find(Complete.CatEntranceName)!;
        var view = Camera.Main!;
        var seat = cat.Transform.Position;
        // Heights on the cat are multiplied by its world scale, so the points follow the prop if
        // its size changes.
        var head = seat + Vector3.UnitY * 1.1f * cat.Transform.LossyScale.Y;

        var at = view.WorldToViewportPoint(seat);
        // Viewport height is the difference between two projected points, the seat and a point
        // 1.45 scaled units above it. A result of 0.15 means the cat fills 15 percent of the view
        // height.
        float tall = view.WorldToViewportPoint(seat + Vector3.UnitY * 1.45f * cat.Transform.LossyScale.Y).Y - at.Y;
        // Viewport coordinates run from 0 to 1 with y upward, so this is the right-hand side, low
        // but not cut off by the bottom edge.
        Assert.True(at.X > 0.6f && at.X < 0.95f && at.Y > 0.02f && at.Y < 0.4f, $"{corner}: the cat sits at {at} of the view");
        Assert.InRange(tall, 0.1f, 0.2f);

        // On something level, and nothing solid between the camera and its face.
        bool onFloor = MathF.Abs(seat.Y) < 0.01f;
        // The ray starts 0.05 above the seat and is 0.1 long, so a surface counts as support down
        // to 0.05 below it. A seat at floor height passes without a ray.
        Assert.True(onFloor || Physics.Raycast(seat + Vector3.UnitY * 0.05f, -Vector3.UnitY, 0.1f), $"{corner}: the cat floats at {seat}");
        if (corner == Corner.Cabinet)
        {
            Assert.Equal(0.8f, seat.Y, 2);
        }

        if (corner == Corner.Holder)
        {
            // The holder's top is at 0.6, so a seat at 0 shows that the cat did not climb onto it.
            Assert.Equal(0f, seat.Y, 2);
        }

        var toHead = head - view.Transform.Position;
        // The ray stops 0.05 short of the head, so something right at the face does not count as a
        // blocker. A trigger does not count either.
        bool hidden = Physics.Raycast(view.Transform.Position, toHead, out var blocker, toHead.Length() - 0.05f) && !blocker.Collider!.IsTrigger;
        Assert.False(hidden, $"{corner}: {blocker.GameObject?.Name} hides the cat");

        // The prop must bring no collider, face controller or hand of its own; otherwise lookups
        // by type, name or tag could return the cat's instead of the character's. The last two
        // asserts check that the character's are still there.
        Assert.Empty(cat.GetComponentsInChildren<Collider>(true));
        Assert.Null(cat.GetComponentInChildren<FaceController>(true));
        Assert.Null(cat.Transform.FindDeep(GameNames.Hand));
        Assert.Single(World.FindAllWithTag(GameNames.HandTag));
        Assert.NotNull(World.FindObjectOfType<FaceController>());
    }
}
