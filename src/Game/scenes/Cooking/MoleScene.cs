/*
 * Builds a mole scene from its settings: the stage, a cabinet sized to fit the row of holes, the
 * holes with their moles, and the score board. BuildHole gives each hole a hidden and a raised
 * marker plus one mole of each variant, and hands them to a MoleCreator, which runs them during
 * play. The score lives in MoleCount on the board; the win test reads it, and MoleHandles passes
 * it with the holes to the play-throughs.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Moles;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Cooking;

/// <summary>
/// The whack-a-mole scenes: a mole cabinet stands in front of the player, its holes in a row
/// along the line his hand is dragged in; moles pop up at random and he bats them with his hand.
/// A board over the cabinet's front counts down the moles still to hit.
/// </summary>
public static class MoleScene
{
    public static readonly Color Cabinet = Color.FromHex("#6FBF73");
    public static readonly Color CabinetTop = Color.FromHex("#9BD88F");
    public static readonly Color Hole = Color.FromHex("#3A2A22");
    public static readonly Color Rim = Color.FromHex("#7A5236");

    /// <summary>
    /// Wide enough for a mole's body, which is 0.187 across. The rim adds 0.04, making 0.24,
    /// exactly the spacing of the closest holes in CookingRows, so a larger value would make those
    /// rims overlap.
    /// </summary>
    public const float HoleDiameter = 0.2f;

    /// <summary>How deep a mole waits under its hole: out of sight inside the cabinet.</summary>
    public const float HiddenDepth = 0.16f;

    public static void Build(SceneBuilder scene, SceneStart start, MoleSettings settings)
    {
        var cat = start.Rig == SceneRig.Cat;
        var stage = new StageOptions { CameraPosition = settings.CameraPosition, LookAt = settings.LookAt };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = stage });

        // The hand is moved only when the settings give a place and the level has a handle;
        // otherwise it stays where the level put it.
        if (settings.ReadyHandAt is { } ready && level.Handle is { } handle)
        {
            handle.Transform.Position = ready;
        }

        // Height and depth come from the first hole alone, so the holes must share the same Y and
        // Z to lie on the cabinet.
        float top = settings.Holes[0].Y;
        // Leaves 0.2 beyond the outermost hole centers. The default holes run from -0.64 to -0.08,
        // giving edges at -0.84 and 0.12 and a cabinet 0.96 wide.
        float left = settings.Holes.Min(h => h.X) - 0.2f, right = settings.Holes.Max(h => h.X) + 0.2f;
        var size = new Vector3(right - left, top, 0.42f);
        // The body is sunk by 0.01 so that, with the top plate added, the surface ends 0.005 under
        // the hole height and the rims and dark discs show above it.
        var cabinet = Props.Rounded("MoleCabinet", null, new Vector3((left + right) * 0.5f, top * 0.5f - 0.01f, settings.Holes[0].Z + 0.02f), size, Cabinet, 0.04f);
        Props.Solid(cabinet, size);
        Props.Rounded("CabinetTop", cabinet.Transform, new Vector3(0f, size.Y * 0.5f - 0.01f, 0f), new Vector3(size.X + 0.04f, 0.03f, size.Z + 0.04f), CabinetTop, 0.012f);
        Props.Rounded("CabinetBand", cabinet.Transform, new Vector3(0f, size.Y * 0.5f - 0.12f, -size.Z * 0.5f - 0.005f), new Vector3(size.X * 0.9f, 0.06f, 0.01f), Color.FromHex("#FFD23F"), 0.01f);

        var holes = new List<MoleCreator>();
        for (int i = 0; i < settings.Holes.Count; i++)
        {
            // A StayingHole of -1 matches no index, so every mole goes back down.
            holes.Add(BuildHole(i, settings.Holes[i], settings.UpBy, i != settings.StayingHole));
        }

        // The board hangs from the top center of the canvas, and ScoreAt is a share of 1920 units:
        // 0.74 puts it 1420.8 down. Its first text is made from MaxCount, the same value given to
        // the counter below.
        var board = UiKit.Label("MoleCount", level.Canvas.Canvas.Transform, new Vector2(0.5f, 1f), new Vector2(360f, 330f), new Vector2(0f, -1920f * settings.ScoreAt), MoleCount.LabelFor(settings.MaxCount), 76f, Palette.Sunny, 8f);
        var count = board.GameObject.AddComponent<MoleCount>();
        count.MaxCount = settings.MaxCount;
        board.GameObject.AddComponent<CanvasGroup>();
        board.GameObject.AddComponent<ShowWhilePlaying>();

        bool Won() => count.currentCount >= count.MaxCount;
        // The cheering is attached to the player figure only when the rig isn't the cat.
        if (!cat)
        {
            Cheering.Attach(scene, level.Player, Won, null);
        }

        SceneHandles.Keep(scene, new MoleHandles(holes, count));
    }

    private static MoleCreator BuildHole(int index, Vector3 at, float upBy, bool goesDown)
    {
        var hole = new GameObject("MoleHole " + index);
        hole.Transform.Position = at;
        Props.Shape(PrimitiveType.Cylinder, "Rim", hole.Transform, new Vector3(0f, 0.006f, 0f), new Vector3(HoleDiameter + 0.04f, 0.004f, HoleDiameter + 0.04f), Rim);
        Props.Shape(PrimitiveType.Cylinder, "Dark", hole.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(HoleDiameter, 0.004f, HoleDiameter), Hole);

        var hide = new GameObject("MoleHide");
        hide.Transform.SetParent(hole.Transform, false);
        // The tallest mole, the one with the helmet, reaches 0.13 above its middle, so at 0.16
        // down its top stays 0.03 below the opening. A smaller depth or a taller mole would let it
        // show.
        hide.Transform.LocalPosition = new Vector3(0f, -HiddenDepth, 0f);
        var up = new GameObject("MoleAppear");
        up.Transform.SetParent(hole.Transform, false);
        up.Transform.LocalPosition = new Vector3(0f, upBy, 0f);

        var creator = hole.AddComponent<MoleCreator>();
        creator.isChangePositon = goesDown;
        creator.moleHideTransform = hide.Transform;
        creator.moleAppearTransform = up.Transform;
        // Each hole owns a full set of variants, built inactive at the hidden marker. The marker
        // must be placed before this loop because its world position is where the moles start.
        var moles = new GameObject[MoleCreator.Variants];
        for (int v = 0; v < moles.Length; v++)
        {
            moles[v] = MoleLook.Build("Mole", v, hole.Transform, hide.Transform.Position);
        }

        creator.moles = moles;
        return creator;
    }
}
