/*
 * Builds the television scene: a stand of three cylinders, the set on top with its TV component,
 * and a shadow under it. The handles kept for the plays also supply the win check, which watches
 * for the broken model becoming active.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Devices;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 21, "Knock the TV over": a chunky television stands on a tall, narrow stand right by
/// the player's hand. Pushed off, it breaks on the floor and the level is won.
/// </summary>
public static class TvScene
{
    public static readonly Color StandColor = Color.FromHex("#B9A4E0");

    public static void Build(SceneBuilder scene, SceneStart start, TvSettings settings)
    {
        var level = RescueStage.Build(scene, start, settings.CameraAt, settings.LookAt);

        var s = settings;
        // Half the height serves as both the centre's offset and the scale, as the cylinder is 2
        // units tall at scale 1; the pole so runs from the floor to StandHeight.
        var pole = Props.Shape(PrimitiveType.Cylinder, "StandPole", null, s.StandAt + new Vector3(0f, s.StandHeight * 0.5f, 0f), new Vector3(0.06f, s.StandHeight * 0.5f, 0.06f), StandColor);
        Props.Solid(pole, new Vector3(1f, 2f, 1f));
        // The foot is only drawn; unlike the pole and top it gets no Solid call.
        Props.Shape(PrimitiveType.Cylinder, "StandFoot", null, s.StandAt + new Vector3(0f, 0.015f, 0f), new Vector3(0.3f, 0.015f, 0.3f), StandColor);
        var top = Props.Shape(PrimitiveType.Cylinder, "StandTop", null, s.StandAt + new Vector3(0f, s.StandHeight - 0.015f, 0f), new Vector3(s.StandTop, 0.015f, s.StandTop), StandColor);
        // At 0.72 of the width, the box's corners fall about on the round rim: 0.36 × 1.414 is
        // 0.51, against a radius of 0.5.
        Props.Solid(top, new Vector3(0.72f, 2f, 0.72f));

        var set = Television.Build("TV", s.StandAt + new Vector3(0f, s.StandHeight + s.TvSize.Y * 0.5f + 0.002f, 0f), s.TvSize, s.TvMass);
        var tv = set.Body.AddComponent<TV>();
        tv.screen = set.Screen;
        tv.brokenTV = set.Broken;
        Shadows.Under(scene, "TVShadow", set.Body.Transform, 0.002f, 0.45f, 1.4f);

        var handles = SceneHandles.Keep(scene, new TvHandles(tv, set.Rigidbody));
        // Without a hero no reaction is watched, though the handles are still kept.
        if (level.Hero is { } hero)
        {
            Reaction.Watch(scene, hero, () => handles.Broken);
        }
    }
}
