using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>
/// Scene 124, "Shake the piggy bank" (a bonus level): the player holds a piggy bank upside down
/// by its leg. Shaking it about pours coins from its slot for twelve seconds, and the level pays
/// what the shaking earned.
/// </summary>
public static class PiggyShakeScene
{
    public const string PiggyName = "MoneyPiggy";

    public static void Build(SceneBuilder scene, SceneStart start, PiggySettings settings)
    {
        var view = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        var hero = level.Player;
        var hand = hero.RightHand.Transform;

        var pig = Piggy.Build(PiggyName, hand.TransformPoint(settings.InHand), settings.Size);
        // Upside down, its slot toward the floor, so the coins fall out as it is shaken.
        pig.Transform.Rotation = EulerMath.FromEuler(180f, 160f, 0f);
        Piggy.Body(pig, settings.Size);
        Piggy.Coins(pig.Transform, settings.Size);
        InHand.PassThroughArm(hero, pig);
        pig.AddComponent<FixedJoint>().ConnectedBody = hero.HandBody;
        InHand.Curl(hero);

        var bank = pig.AddComponent<MoneyPiggy>();
        bank.complete = level.Canvas.Complete;
        Reaction.Watch(scene, hero, () => bank.isEnd);
        SceneHandles.Keep(scene, new PiggyHandles(bank));
    }
}
