using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Fracture;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>
/// Scene 109 "Cat: cups off the table": three paper cups stand in a row on a little table beside
/// the cat. Swept off with the paw, each drops to the floor and shatters; the third off wins.
/// </summary>
public static class CatCupsScene
{
    public const string CupName = "CatCup";
    public static readonly Color TableColor = Color.FromHex("#F6C6A8");
    private static readonly Color[] CupColors = { Color.FromHex("#FF6B6B"), Color.FromHex("#FFC145"), Color.FromHex("#4DABF7") };

    public static void Build(SceneBuilder scene, SceneStart start, CatCupsSettings settings)
    {
        // The cat's own view, panned toward the table so the cups and the floor they break on are in the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.34f, 1.0f, -4.5f), LookAt = new Vector3(-0.34f, 0.8f, 0f) };
        var level = LevelScene.Build(scene, start, LevelSceneOptions.ForCat() with { Stage = view });
        level.Stage.Floor.AddComponent<CatFloor>();

        var t = settings.TableAt;
        Table.Build(scene, t, settings.TableSize, settings.TableHeight, TableLook.Bare(TableColor));
        var top = new Vector3(t.X, settings.TableHeight, t.Z);

        // The space over the top, tall enough that a cup knocked over but still on the table is still in it.
        var space = Props.TriggerBox("TableSpace", null, top + new Vector3(0f, 0.2f, 0f), new Vector3(settings.TableSize.X, 0.4f, settings.TableSize.Y));
        var counter = space.AddComponent<CatWinCounter>();
        counter.counter = settings.Counter;

        var shape = new CupShape();
        var mesh = Primitives.Frustum(shape.Mouth, shape.Base, shape.Height);
        var cups = new List<Transform>();
        for (int i = 0; i < settings.Counter; i++)
        {
            var foot = top + new Vector3((i - (settings.Counter - 1) * 0.5f) * settings.CupSpacing, 0f, 0f);
            cups.Add(BuildCup(scene, foot, shape, mesh, CupColors[i % CupColors.Length], settings.Pieces, i).Transform);
        }

        SceneHandles.Keep(scene, new CatCupsHandles(counter, cups, top, t.X - settings.TableSize.X * 0.5f));
    }

    /// <summary>A cup whose drawn body is on the cup itself, so it is what breaks into pieces on the floor.</summary>
    private static GameObject BuildCup(SceneBuilder scene, Vector3 foot, CupShape shape, Mesh mesh, Color color, int pieces, int index)
    {
        var cup = Primitives.CreateObject(mesh, CupName, color);
        cup.Tag = CatWinCounter.ItemTag;
        cup.Transform.Position = foot + new Vector3(0f, shape.Height * 0.5f, 0f);
        var body = cup.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.AngularDrag = 0.5f;
        var box = cup.AddComponent<BoxCollider>();
        box.Size = new Vector3(shape.Footprint, shape.Height, shape.Footprint);
        box.Friction = 0.6f;
        box.Bounciness = 0f;
        var breaks = cup.AddComponent<Fracture>();
        breaks.pieceCount = pieces;
        breaks.seed = index + 1;
        breaks.pieceLifetime = 3f;
        Shadows.Under(scene, CupName + "Shadow", cup.Transform, 0.002f, shape.Mouth * 2.4f, fadeHeight: 0.8f);
        return cup;
    }
}
