/*
 * Lists the cooking and mole scenes as rows, each pairing a scene number with its opening state,
 * settings, build method and scripted play-throughs. Rows makes one default settings record for
 * each kind of scene and derives the variants from it using with-expressions, so a changed default
 * reaches each variant that doesn't override it. The three private helpers turn settings into rows
 * and attach the moments to be pictured: the start panel and one from the middle of the action.
 * The settings travel on to the scene's Build, and the play-throughs later find the built objects
 * through SceneHandles.
 */
using System.Numerics;
using Handful.Game.Core.Rows;
using Handful.Game.Scenes.BallStacking;

namespace Handful.Game.Scenes.Cooking;

/// <summary>The kitchen scenes (marshmallows, steak, salt, sprinkles, the pancake) and whack-a-mole.</summary>
public sealed class CookingRows : SceneFamily
{
    /// <summary>
    /// These numbers are passed to SceneRow.Of as the row's index, so changing one moves the scene
    /// itself rather than only renaming it.
    /// </summary>
    public const int FlipThePancake = 17;
    public const int SaltTheSteak = 40;
    public const int WhackAMole = 50;
    public const int SliceAndFlip = 61;
    public const int RoastTheMarshmallow = 83;
    public const int Sprinkles = 94;
    public const int SaltRush = 108;
    public const int PawTheMoles = 130;
    public const int HotCoals = 151;
    public const int MoleFrenzy = 155;

    public const string MoleTip = "WHACK THE MOLES";

    /// <summary>Where the player's shirt is drawn in each kind of scene: right of the fire, the table or the cabinet.</summary>
    public static readonly Vector2 RoasterAt = new(0.74f, 0.44f), SalterAt = new(0.82f, 0.44f), WhackerAt = new(0.72f, 0.46f);

    /// <summary>The cat's face, over the cabinet.</summary>
    public static readonly Vector2 CatAt = new(0.55f, 0.36f);

    public override IEnumerable<SceneRow> Rows()
    {
        // The with-expression copies the record, so HotCoals gets its strong flames without
        // touching the plain roast. HardFire and LoseInFlames belong together: that play-through
        // picks its flame from a list that stays empty when HardFire is off.
        var roast = new RoastSettings();
        yield return RoastRow(RoastTheMarshmallow, roast, RoastPlay.Lose);
        yield return RoastRow(HotCoals, roast with { HardFire = true }, RoastPlay.LoseInFlames);

        var salt = new SaltSettings();
        yield return SaltRow(SaltTheSteak, new SceneStart { Tip = "SALT THE STEAK" }, salt);
        yield return SaltRow(SaltRush, new SceneStart { Tip = "SALT THE STEAK" }, salt with { MaxSalt = 40 });
        yield return SaltRow(Sprinkles, new SceneStart { Tip = "ADD SPRINKLES" }, salt with { MaxSalt = 30, IsCandy = true, SprinkleVolume = true, Dish = SaltDish.Cone, ReadyHandAt = new Vector3(-0.36f, 1.42f, -0.2f) });

        var moles = new MoleSettings();
        yield return MoleRow(WhackAMole, new SceneStart { Tip = MoleTip }, moles);
        // Five holes 0.24 apart, centered on x = -0.32, which the camera, its target and the ready
        // hand share. StayingHole counts from zero, so 2 is that middle hole. Moving the holes
        // means moving those three values as well.
        yield return MoleRow(MoleFrenzy, new SceneStart { Tip = MoleTip }, moles with
        {
            Holes = new[]
            {
                new Vector3(0.16f, 0.92f, -0.3f),
                new Vector3(-0.08f, 0.92f, -0.3f),
                new Vector3(-0.32f, 0.92f, -0.3f),
                new Vector3(-0.56f, 0.92f, -0.3f),
                new Vector3(-0.8f, 0.92f, -0.3f),
            },
            CameraPosition = new Vector3(-0.32f, 1.85f, -4.2f),
            LookAt = new Vector3(-0.32f, 1.05f, 0f),
            MaxCount = 5,
            StayingHole = 2,
            ReadyHandAt = new Vector3(-0.32f, 1.28f, -0.3f),
        });
        // CatMoles starts from the default settings, not the frenzy ones, so no hole keeps its
        // mole up here.
        yield return MoleRow(PawTheMoles, new SceneStart { Tip = MoleTip, Rig = SceneRig.Cat }, CatMoles(moles));
    }

    /// <summary>The cat's four holes, low in front of it where its paw comes down.</summary>
    public static MoleSettings CatMoles(MoleSettings moles) => moles with
    {
        Holes = new[]
        {
            new Vector3(0.3f, 0.55f, -0.35f),
            new Vector3(0.05f, 0.55f, -0.35f),
            new Vector3(-0.2f, 0.55f, -0.35f),
            new Vector3(-0.45f, 0.55f, -0.35f),
        },
        MaxCount = 4,
        ReadyHandAt = new Vector3(0.05f, 0.95f, -0.35f),
        CameraPosition = new Vector3(-0.08f, 1.3f, -3.8f),
        LookAt = new Vector3(-0.08f, 0.7f, 0f),
        ScoreAt = 0.68f,
    };

    private static SceneRow RoastRow(int index, RoastSettings settings, Autoplay.PlayThrough lose) =>
        SceneRow.Of(index, new SceneStart { Tip = "ROAST THE MARSHMALLOW" }, settings, RoastScene.Build, RoastPlay.Win, lose) with
        {
            Moments = new[] { StartPanelMoment.Create(RoasterAt), CookingMoments.Roasting() with { FigureAt = RoasterAt } },
        };

    private static SceneRow SaltRow(int index, SceneStart start, SaltSettings settings) =>
        SceneRow.Of(index, start, settings, SaltScene.Build, SaltPlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(SalterAt), CookingMoments.GrainsFalling() with { FigureAt = SalterAt } },
        };

    /// <summary>
    /// The rig decides where the figure is looked for in both pictures: the cat's face for the cat
    /// rig, the player's shirt otherwise. Unlike RoastRow, this row is given only a winning
    /// play-through.
    /// </summary>
    private static SceneRow MoleRow(int index, SceneStart start, MoleSettings settings)
    {
        var figure = start.Rig == SceneRig.Cat ? CatAt : WhackerAt;
        return SceneRow.Of(index, start, settings, MoleScene.Build, MolePlay.Win) with
        {
            Moments = new[] { StartPanelMoment.Create(figure), CookingMoments.MoleSquashed() with { FigureAt = figure } },
        };
    }
}
