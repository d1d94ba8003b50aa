using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scenes 43 and 120, "Arm wrestling": the player and a burly opponent face each other over a
/// table, forearms propped and fists clasped. Tapping the big button shoves the arms over to his
/// side; left alone, he pushes them back down on the player's.
/// </summary>
public static class WrestlingScene
{
    public const string ButtonCaption = "TAP!";

    public static void Build(SceneBuilder scene, SceneStart start, WrestlingSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt, CharacterOptions.Hero() with { Position = s.HeroAt, Yaw = s.TurnIn });
        var hero = level.Player;
        // Only the button plays this match: a press on the figure must not drag the arm about.
        if (hero.Handle != null)
        {
            hero.Handle.CanMove = false;
        }

        var opponentLook = CharacterOptions.Opponent();
        var opponent = CharacterBuilder.Build(scene, opponentLook with { Position = s.OpponentAt, Yaw = -s.TurnIn });
        Table.Build(scene, s.TableAt, s.TableSize, s.TableHeight, TableLook.Bare(TableLook.Wood));

        var heroLook = CharacterOptions.Hero();
        var arms = WrestlingArms.Build(s.TableAt + new Vector3(0f, s.TableHeight, -0.08f), (opponentLook.Skin, opponentLook.Top), (heroLook.Skin, heroLook.Top));

        var panel = UiKit.Rect("ArmCanvas", level.Canvas.Canvas.Transform, new Vector2(0.5f, 0.2f), new Vector2(300f, 170f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = UiKit.Button("WrestleButton", panel.Transform, new Vector2(0.5f), new Vector2(280f, 150f), Vector2.Zero, Palette.Coral, Palette.CoralDark, ButtonCaption, 72f);
        var armCanvas = panel.GameObject.AddComponent<ArmCanvas>();
        armCanvas.lForeArm = arms.Left;
        armCanvas.rForeArm = arms.Right;

        var match = scene.Object("ArmWrestling").AddComponent<ArmWrestling>();
        match.lForeArm = arms.Left;
        match.rForeArm = arms.Right;
        match.timer = s.Timer;
        match.canvas = group;

        var strain = match.GameObject.AddComponent<WrestleStrain>();
        strain.match = match;
        strain.bar = level.Canvas.ProgressBar;
        strain.playerFace = hero.Face;
        strain.opponentFace = opponent.Face;
        // The faces hold what the match shows them, instead of relaxing back after a moment.
        hero.Face.isReturnNoneFace = false;
        opponent.Face.isReturnNoneFace = false;

        SceneHandles.Keep(scene, new WrestlingHandles(armCanvas, button, match, strain));
    }
}
