/*
 * Assembles a playable bomb level from a BombSettings: the stage, cutters, casing, table, clock
 * and wires, joined through one BombLineManager. Build creates the manager first and passes it to
 * BuildWires, which returns one handle per wire. Numbered triggers are then given back to the
 * manager as an array, while chained parts hold the manager and link to one another. During play
 * the manager's isEnd and countNumber are the shared state from which the win or loss is read.
 */
using System.Globalization;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Bomb;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The bomb scenes (38, 72, 105, 137, 144): a time bomb on a side table, its clock counting down
/// on the casing, coloured wires across its face. He holds wire cutters; touching a wire's middle
/// with their jaws cuts it and it falls apart. The right order defuses the bomb; a wrong wire or
/// the clock running out blows it up.
/// </summary>
public static class BombScene
{
    public const string DefuseEffect = "fx_target_hit";
    public static readonly Color CountColor = Color.FromHex("#FF6B6B");

    public static void Build(SceneBuilder scene, SceneStart start, BombSettings settings)
    {
        var view = new StageOptions { CameraPosition = new Vector3(-0.42f, 1.45f, -4.3f), LookAt = new Vector3(-0.42f, 1.22f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var face = settings.BombAt;
        float w = settings.FaceWidth;

        // Made before the opening shot, which is handed the object the jaws hang from.
        var jaws = BombProps.Cutters(hero);
        if (settings.Opening)
        {
            // A close look at the ticking bomb before the cutters are handed over. Made before the
            // clock's display, so the camera has moved before the display follows it each frame.
            OpeningShot.Build(scene, level, hero.Handle!, jaws.Parent!.GameObject, face + new Vector3(0.5f, 0.35f, -1.6f), face);
        }

        // Tall enough that the lowest wire hangs clear of the table.
        float height = MathF.Max(w * 1.05f, settings.Wires.Length * settings.WireSpacing + 0.12f);
        var (casing, clock) = BombProps.Casing(face, w, height);
        // With the default three wires the height is max(0.441, 0.48) = 0.48, so the bottom is at
        // 1.2 - 0.24 = 0.96, while the lowest wire's ends are at 1.06.
        float bottom = face.Y - height * 0.5f;
        var table = Table.Build(scene, new Vector3(face.X, 0f, face.Z + 0.12f), new Vector2(w + 0.2f, 0.32f), bottom, TableLook.Bare(Color.FromHex("#B197FC")));
        var blast = BombProps.Blast(face + new Vector3(0f, 0.05f, -0.05f));

        var manager = scene.Object("BombLineManager").AddComponent<BombLineManager>();
        manager.isNew = settings.Chained;
        manager.countNumber = settings.CountNumber;
        manager.bomb = casing;
        manager.exp = blast;

        // Parent of the count, the lamp's disc and the wire numbers, so HiddenOnceEnded on this
        // one object covers them together.
        var display = UiKit.Rect("BombDisplay", level.Canvas.Canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        display.GameObject.AddComponent<HiddenOnceEnded>();
        manager.text = UiKit.Label("BombCount", display.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 90f), Vector2.Zero, settings.CountNumber.ToString(CultureInfo.InvariantCulture), 72f, CountColor, 4f);
        manager.text.GameObject.AddComponent<ScreenPin>().target = clock;
        var lamp = scene.Object("BombLamp", casing.Transform);
        // A world position, set after parenting to the casing: left of the clock by 0.42 of the
        // face width and slightly toward the camera.
        lamp.Transform.Position = clock.Position + new Vector3(-w * 0.42f, 0f, -0.04f);
        manager.endImage = UiKit.Disc("BombLight", display.Transform, new Vector2(0.5f, 0.5f), 34f, Vector2.Zero, Color.White, 0f);
        manager.endImage.GameObject.AddComponent<ScreenPin>().target = lamp.Transform;
        manager.endImage.GameObject.SetActive(false);


        // The wires get these colliders when they are made, so the casing and table must both
        // exist by now.
        var solids = casing.GetComponentsInChildren<Collider>().Concat(table.GetComponentsInChildren<Collider>()).ToArray();
        var wires = BuildWires(scene, settings, manager, display.Transform, solids);

        // Follows the wires' top-to-bottom order, not their numbers: the default wires give 2, 0,
        // 1. In a chained scene the array is empty.
        manager.cutTriggers = wires.Where(x => x.Numbered != null).Select(x => x.Numbered!).ToArray();

        // isEnd alone does not tell a win from a loss; the clock decides. Ending with time left
        // counts as defused, ending at zero or below as blown up, so whatever ends the game must
        // leave countNumber on the right side of zero.
        Reaction.Watch(scene, hero, () => manager.isEnd && manager.countNumber > 0f, () => manager.isEnd && manager.countNumber <= 0f, DefuseEffect);
        SceneHandles.Keep(scene, new BombHandles(manager, jaws, wires, face.X + w * 0.5f + 0.16f));
    }

    /// <summary>
    /// Handle i belongs to settings.Wires[i], and carries either a numbered trigger or a chained
    /// part, with null for the other.
    /// </summary>
    private static WireHandle[] BuildWires(SceneBuilder scene, BombSettings settings, BombLineManager manager, Transform display, Collider[] solids)
    {
        var face = settings.BombAt;
        float w = settings.FaceWidth;
        int n = settings.Wires.Length;
        var handles = new WireHandle[n];
        float sag = BombProps.SagOf(w);
        // Filled only for chained wires, and kept so that the second pass can link them.
        var parts = new BombPart?[n];
        for (int i = 0; i < n; i++)
        {
            // Centres the rows on the face, then lowers them by 0.02. Three wires at spacing 0.12
            // around 1.2 hang from 1.30, 1.18 and 1.06.
            float y = face.Y + ((n - 1) * 0.5f - i) * settings.WireSpacing - 0.02f;
            var left = new Vector3(face.X - w * 0.5f, y, face.Z - 0.03f);
            var right = new Vector3(face.X + w * 0.5f, y, face.Z - 0.03f);
            var wire = settings.Wires[i];
            var rope = BombProps.Wire("Wire" + i, left, right, wire.Color, solids);
            var middle = new Vector3(face.X, y - sag, face.Z - 0.03f);
            // Sits at the sagging middle rather than the ends' height. At 0.065 tall it stays
            // below the default 0.12 spacing, so neighbouring volumes do not overlap; a much
            // tighter spacing would let one touch reach two wires.
            var volume = Props.TriggerBox("WireCut" + i, null, middle, new Vector3(0.12f, 0.065f, 0.3f));
            if (settings.Chained)
            {
                var part = volume.AddComponent<BombPart>();
                part.lineManager = manager;
                part.bombCuts = new[] { rope };
                var lit = volume.AddComponent<LitWire>();
                lit.part = part;
                lit.rope = rope.GetComponent<Engine.Simulation.Rope.Rope>();
                parts[i] = part;
                handles[i] = new WireHandle(middle, null, part);
            }
            else
            {
                var trigger = volume.AddComponent<CutTrigger>();
                trigger.number = wire.Number;
                trigger.bombCuts = new[] { rope };
                handles[i] = new WireHandle(middle, trigger, null);
            }

            if (settings.MarkWires)
            {
                var mark = scene.Object("WireMark" + i);
                mark.Transform.Position = left + new Vector3(-0.05f, 0f, 0f);
                // Numbers count from 0 but are shown from 1, so the default red wire reads "1".
                var label = UiKit.Label("WireNumber" + i, display, new Vector2(0.5f, 0.5f), new Vector2(60f, 60f), Vector2.Zero, (wire.Number + 1).ToString(CultureInfo.InvariantCulture), 44f, Color.White, 4f);
                label.GameObject.AddComponent<ScreenPin>().target = mark.Transform;
            }
        }

        if (settings.Chained)
        {
            // Linked only after the loop, since a part's successor may be a wire further down. The
            // default chain 1, 3, 0, 2 starts at wire 1 and ends at wire 2, whose nextPart is
            // null. Entries must be valid, distinct wire indices: one out of range throws, and a
            // repeated one overwrites its earlier links.
            var chain = settings.Chain;
            for (int k = 0; k < chain.Length; k++)
            {
                var part = parts[chain[k]]!;
                part.isNext = k == 0;
                part.isLast = k == chain.Length - 1;
                part.nextPart = k + 1 < chain.Length ? parts[chain[k + 1]] : null;
            }
        }

        return handles;
    }
}
