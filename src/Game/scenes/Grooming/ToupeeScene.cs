/*
 * Builds the toupee level: the hero, the couple, a head collider for the hairpiece to meet, then
 * the hairpiece itself, hung from the hand's body by a spring joint instead of being parented to
 * it. ToupeeTrigger is given the faces, the hand and the two emojis, and its end flag is what the
 * reaction watcher and the play-through wait for. The hand is put at its ready place before the
 * hairpiece is built, because the hairpiece's start is measured from the hand.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// Scene 31, "Fit the toupee": a bald man stands beside him with his wife, a heart over the two of
/// them; a toupee dangles, trembling, from his fist on a springy hold. Put on the man's head, it
/// stays there; she is put off, he is crestfallen.
/// </summary>
public static class ToupeeScene
{
    public const string ToupeeName = "Toupee";
    public static readonly Color ToupeeColor = Color.FromHex("#8B5A2B");

    private static readonly Vector3 HeadMiddle = new(0f, 0.2376f, 0f);
    private const float HeadRadius = 0.27f;

    public static void Build(SceneBuilder scene, SceneStart start, ToupeeSettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraAt, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Position = settings.HeroAt } });
        var hero = level.Player;

        var wife = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Wife", Position = settings.WifeAt, Yaw = -15f, Scale = 0.82f });
        var man = CharacterBuilder.Build(scene, CharacterOptions.Opponent() with { Name = "BaldMan", Position = settings.ManAt, Yaw = -18f, Scale = settings.ManScale });
        Shadows.Under(scene, "ManShadow", man.Root.Transform, 0f, 0.7f, fadeHeight: 3f);
        Shadows.Under(scene, "WifeShadow", wife.Root.Transform, 0f, 0.7f, fadeHeight: 3f);

        var head = new GameObject("BaldHead") { Layer = GameLayers.Body };
        head.Transform.SetParent(man.Head, false);
        head.Transform.LocalPosition = HeadMiddle;
        head.AddComponent<SphereCollider>().Radius = HeadRadius;
        Props.Kinematic(head);
        var crown = new GameObject("Crown");
        crown.Transform.SetParent(head.Transform, false);
        // The top of the head collider, one radius above its middle; the play-through takes its
        // aim from this point.
        crown.Transform.LocalPosition = new Vector3(0f, HeadRadius, 0f);

        // Halfway between the two heads and 0.55 above, worked out once, so both emojis are given
        // a point that does not follow the couple.
        var over = Vector3.Lerp(man.Head.Position, wife.Head.Position, 0.5f) + new Vector3(0f, 0.55f, 0f);
        var heart = Emoji.Heart("Emoji_Heart", over);
        heart.SetActive(true);
        var scared = Emoji.Noise("Emoji_Scared", over);

        SteadyGrip.Hold(hero);
        SteadyGrip.Fist(hero);
        hero.Handle!.Transform.Position = settings.ReadyHandAt;
        var toupee = BuildToupee(hero, settings);
        var trigger = toupee.AddComponent<ToupeeTrigger>();
        (trigger.toupee, trigger.hand, trigger.heart, trigger.scared) = (toupee.Transform, hero.Handle.Transform, heart, scared);
        (trigger.manFace, trigger.womanFace) = (man.Face, wife.Face);
        var settle = toupee.AddComponent<ToupeeSettle>();
        settle.trigger = trigger;
        // A little under the full radius: 0.27 * 0.92 is about 0.248, while the Crown marker is at
        // 0.27.
        settle.crown = new Vector3(0f, HeadRadius * 0.92f, 0f);

        Reaction.Watch(scene, hero, () => trigger.IsEnd);
        SceneHandles.Keep(scene, new ToupeeHandles(trigger, crown.Transform));
    }

    /// <summary>A shaggy hairpiece hanging under the fist on a spring, trembling all the while.</summary>
    private static GameObject BuildToupee(Prefabs.Character hero, ToupeeSettings settings)
    {
        var hand = hero.RightHand.Transform;
        var toupee = new GameObject(ToupeeName);
        // No parent is set, so this is a free body placed in world space; it starts 0.16 below the
        // hand and the joint does the holding.
        toupee.Transform.Position = hand.Position + new Vector3(0f, -0.16f, -0.02f);
        Props.Shape(PrimitiveType.Sphere, "Pad", toupee.Transform, Vector3.Zero, new Vector3(0.36f, 0.1f, 0.3f), ToupeeColor);
        for (int i = 0; i < 7; i++)
        {
            // Sevenths of a full turn, about 51.4 degrees apart, on an oval 0.13 by 0.1; i = 0
            // lies on +X, and stopping at 6 avoids a second curl there.
            float a = i / 7f * MathF.Tau;
            Props.Shape(PrimitiveType.Sphere, "Curl", toupee.Transform, new Vector3(MathF.Cos(a) * 0.13f, 0.03f, MathF.Sin(a) * 0.1f), new Vector3(0.11f), ToupeeColor);
        }

        Props.Shape(PrimitiveType.Sphere, "Curl", toupee.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(0.14f), ToupeeColor);
        var body = toupee.AddComponent<Rigidbody>();
        body.Mass = 0.3f;
        body.Drag = 1f;
        body.AngularDrag = 2f;
        var pad = toupee.AddComponent<BoxCollider>();
        pad.Size = new Vector3(0.34f, 0.1f, 0.3f);
        var hold = toupee.AddComponent<SpringJoint>();
        hold.ConnectedBody = hero.HandBody;
        // In the hairpiece's own space: the pull acts 0.05 above its origin, level with the top of
        // the pad, so the weight hangs below the hold.
        hold.Anchor = new Vector3(0f, 0.05f, 0f);
        hold.Spring = settings.Spring;
        hold.Damper = settings.Damper;
        toupee.AddComponent<ToupeeShake>();
        InHand.PassThroughArm(hero, toupee);
        return toupee;
    }
}
