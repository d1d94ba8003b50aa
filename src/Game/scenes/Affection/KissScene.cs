using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Affection;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Affection;

/// <summary>
/// Scene 9, "Make them kiss": a shy boy and a girl stand face to face, he leaning away. The
/// player's hand pushes the back of his head; his lips reaching her cheek make her smile and win.
/// </summary>
/// <remarks>
/// Her cheek counts anything on the default layer, so the player's hand and arm are moved off
/// it: only his lips can kiss her.
/// </remarks>
public static class KissScene
{
    public static void Build(SceneBuilder scene, SceneStart start, KissSettings settings)
    {
        var view = new StageOptions { CameraPosition = new Vector3(0.05f, 1.4f, -5.1f), LookAt = new Vector3(0.05f, 1.2f, 0f) };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view, Hero = CharacterOptions.Hero() with { Position = settings.HeroAt } });
        var hero = level.Player;
        hero.RightHand.Layer = GameLayers.Hand;
        foreach (var limb in hero.ArmColliders)
        {
            limb.GameObject.Layer = GameLayers.Hand;
        }

        var her = CharacterBuilder.Build(scene, CharacterOptions.Date() with { Name = "Her", Position = settings.HerAt, Yaw = -90f });
        var boy = CharacterBuilder.Build(scene, Feeding.FeedingLooks.Him() with { Name = "ShyBoy", Position = settings.BoyAt, Yaw = 90f, Scale = settings.BoyScale });
        boy.Body.SetBlendShapeWeight(Prefabs.FaceShapes.Blush, 80f);
        var parts = SlapRagdoll.Build(boy, 6f, 40f, new Engine.Physics.JointDrive(settings.Shyness, settings.Shyness * 0.06f));
        // All of him but his lips off the default layer, so only a kiss counts, never a lean of his shoulder.
        parts.Hip.GameObject.Layer = GameLayers.Body;
        parts.Spine.GameObject.Layer = GameLayers.Body;
        parts.Skull.GameObject.Layer = GameLayers.Body;

        // His lips: the one thing on the default layer near her face.
        var lips = new GameObject("Lips");
        lips.Transform.SetParent(boy.Head, false);
        lips.Transform.LocalPosition = FeedingHead.MouthInHead;
        lips.AddComponent<SphereCollider>().Radius = settings.LipsRadius / settings.BoyScale;

        var cheekAt = her.Head.TransformPoint(new Vector3(-0.05f, -0.03f, -0.2f));
        var cheek = Props.TriggerSphere("Cheek", her.Head, her.Head.InverseTransformPoint(cheekAt), settings.CheekRadius);
        var kiss = cheek.AddComponent<KissTrigger>();
        var heart = Emoji.Heart("Emoji_Heart", her.Head.Position + new Vector3(0.3f, 0.5f, -0.1f), 1.2f);
        Reaction.Watch(scene, hero, () => kiss.IsEnd);
        var show = scene.Object("KissHeart").AddComponent<ShowWhen>();
        show.target = heart;
        show.when = () => kiss.IsEnd;
        SceneHandles.Keep(scene, new KissHandles(parts.Head, lips.Transform, kiss));
    }
}
