/*
 * Builds a heist level from LaserSettings and wires its parts to a shared HeistGroup and alarm
 * light. The Guard setting picks the group's type, and that type then decides which prize
 * component is attached and whether a swinging guard is built. Sliding beams, pads and marker
 * points follow, and the pieces a play-through needs are gathered in one LaserHandles. The same
 * handles answer whether the prize is taken or an alarm tripped, which settles the outcome.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Laser;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The laser heists (27, 63, 123, and the cat's 129): a prize lies on a stand off the player's
/// hand, and red beams slide up and down across it. A hand slipped in between the beams takes
/// it; a beam touched sets the alarm pulsing the room's light red. Warning pads glow where the
/// hand must not go.
/// </summary>
public static class LaserScene
{
    public const string PrizeName = "Diamond";
    public const string AlarmEffect = "fx_explosion_lightning";
    public const string TakeEffect = "fx_target_hit";

    public static readonly Color Wall = Color.FromHex("#3B3F63");
    public static readonly Color WallLow = Color.FromHex("#56597E");
    public static readonly Color Floor = Color.FromHex("#6C6F93");

    public static void Build(SceneBuilder scene, SceneStart start, LaserSettings settings)
    {
        // A dim vault, so the beams and the gem are what shine.
        var view = new StageOptions
        {
            CameraPosition = settings.CameraAt,
            LookAt = settings.LookAt,
            Sky = Wall,
            WallTop = Wall,
            WallBottom = WallLow,
            Floor = Floor,
        };
        var options = start.Rig == SceneRig.Cat ? LevelSceneOptions.ForCat() with { Stage = view } : new LevelSceneOptions { Stage = view };
        var level = LevelScene.Build(scene, start, options);
        // Hand and Handle are taken as present for both rigs; only Hero is treated as optional,
        // further down.
        var hand = level.Hand!;
        var handle = level.Handle!;

        var alarm = level.Stage.Key.GameObject.AddComponent<DiamondLight>();
        HeistGroup group = settings.Guard ? scene.Object("RedLineGroupAB").AddComponent<RedLineGroupAB>() : scene.Object("RedLineGroup").AddComponent<RedLineGroup>();
        group.dLight = alarm;

        var prizeAt = settings.PrizeAt;
        // The 0.03 is the cushion's thickness and 0.55 of the size is the depth of the gem's
        // point. A prize of size 0.2 puts the stand's top 0.14 below its centre.
        HeistProps.Stand("Stand", prizeAt - new Vector3(0f, settings.PrizeSize * 0.55f + 0.03f, 0f), 0.13f);
        // Left without a parent on purpose: LaserHandles.Taken reads any parent as the prize
        // having been taken.
        var prize = settings.Fish ? HeistProps.Fish(PrizeName, prizeAt, settings.PrizeSize) : HeistProps.Diamond(PrizeName, prizeAt, settings.PrizeSize);
        var away = scene.Object("MovePosition");
        // Fixed in the room from the hand's starting position, whereas the hold point below is a
        // child of the hand and travels with it.
        away.Transform.Position = hand.Transform.Position + new Vector3(0.15f, 0.15f, 0f);
        var hold = scene.Object("HoldDiamond", hand.Transform);
        hold.Transform.LocalPosition = Hanging.Fist + new Vector3(0f, 0f, -0.04f);
        if (group is RedLineGroupAB guarded)
        {
            var diamond = prize.AddComponent<DiamonAB>();
            (diamond.lineGroup, diamond.Hand, diamond.movePositon, diamond.holdTransform) = (guarded, handle.GameObject, away.Transform, hold.Transform);
        }
        else
        {
            var diamond = prize.AddComponent<Diamond>();
            (diamond.lineGroup, diamond.Hand, diamond.movePositon, diamond.holdTransform) = ((RedLineGroup)group, handle.GameObject, away.Transform, hold.Transform);
        }

        float span = settings.BeamRight - settings.BeamLeft;
        float middle = (settings.BeamLeft + settings.BeamRight) * 0.5f;
        var beams = new List<Transform>();
        for (int i = 0; i < settings.Beams.Length; i++)
        {
            var path = settings.Beams[i];
            // Path X and Z are offsets from the beams' middle and the prize's depth, but Y is an
            // absolute height. The end point below is worked out the same way.
            var from = new Vector3(middle, path.From.Y, prizeAt.Z) + new Vector3(path.From.X, 0f, path.From.Z);
            var beam = HeistProps.Beam("RedLine" + i, null, from, span, settings.BeamDepth);
            // The cast relies on sliding beams being listed only when Guard is false, as the
            // guard's beam takes their place.
            beam.AddComponent<RedLine>().lineGroup = (RedLineGroup)group;
            var end = scene.Object("RedLineEnd" + i);
            end.Transform.Position = new Vector3(middle, path.To.Y, prizeAt.Z) + new Vector3(path.To.X, 0f, path.To.Z);
            beam.AddComponent<RedLineMove>().moveTransform = end.Transform;
            beams.Add(beam.Transform);
        }

        var pads = new List<RedWarning>();
        foreach (var (centre, size) in settings.Pads)
        {
            var warning = HeistProps.Pad("RedWarning", centre, size).AddComponent<RedWarning>();
            // Pads are given the fill light, while the alarm sits on the key light.
            warning.dlight = level.Stage.Fill;
            pads.Add(warning);
        }

        var middleOfHand = scene.Object("HandMiddle", hand.Transform);
        middleOfHand.Transform.LocalPosition = settings.HandMiddle;
        // Level with the prize and 0.2 past the beams' right end, which also clears the emitter
        // caps that stick out beyond it.
        var waitAt = new Vector3(settings.BeamRight + 0.2f, prizeAt.Y, prizeAt.Z);
        var detour = Array.Empty<Vector3>();
        // Also fills in the group's follow, mover and anim. Stays null with sliding beams, which
        // is how the play-through tells the two kinds of heist apart.
        var guardBeam = group is RedLineGroupAB ab ? GuardScene.Build(scene, ab, settings) : null;
        var handles = SceneHandles.Keep(scene, new LaserHandles(group, alarm, prize.Transform, beams.ToArray(), prizeAt, waitAt, detour, pads.ToArray(), middleOfHand.Transform) { GuardBeam = guardBeam, GuardReach = settings.GuardBeam });
        if (level.Hero is { } hero)
        {
            // A tripped alarm rules out the win, so taking the prize while setting off a beam or
            // pad counts as a loss.
            Reaction.Watch(scene, hero, () => handles.Taken && !handles.Tripped, () => handles.Tripped, TakeEffect, AlarmEffect);
        }
    }
}
