using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Prefabs;

namespace Handful.Game.Prefabs.Placeholder;

/// <summary>
/// Stands in for a scene that is not built yet: the shared stage and canvas set, a lit toy block,
/// and the words "Placeholder" with the build index. A tap during play wins it, so the routing
/// can be walked from end to end.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>The block's colour; the window test checks the lit block in the middle of the view.</summary>
    public static readonly Color BlockColor = Color.FromHex("#F29E8E");

    public static void Build(SceneBuilder scene, int buildIndex)
    {
        // The shared stage and canvas set, so a tap during play wins and the routing goes on.
        // A pale room, so the coral block reads at a glance as "not built yet".
        var pale = Color.FromHex("#FBEFE3");
        var start = new SceneStart { Tip = "TAP TO WIN", Story = GameParameter.PlotLevelNumer.Contains(buildIndex), Rig = SceneRig.None };
        LevelScene.Build(scene, start, new LevelSceneOptions
        {
            Stage = new StageOptions { Sky = pale, WallTop = pale, WallBottom = pale, Floor = Color.FromHex("#F7DCC4") },
        });

        var block = Primitives.CreateObject(PrimitiveType.RoundedBox, "Placeholder", BlockColor);
        // On a stand, so the block fills the middle of the view the stage camera frames.
        var stand = Primitives.CreateObject(PrimitiveType.Cylinder, "Stand", Color.FromHex("#EBC9AE"));
        stand.Transform.Position = new Vector3(0f, 0.35f, 0f);
        stand.Transform.LocalScale = new Vector3(0.5f, 0.35f, 0.5f);
        block.Transform.Position = new Vector3(0f, 1.1f, 0f);
        block.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
        block.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var level = block.AddComponent<PlaceholderLevel>();
        level.buildIndex = buildIndex;
        block.AddComponent<PlaceholderWin>();

        var canvas = UIObjects.CreateCanvas("Placeholder Canvas");
        var caption = UIObjects.Create<Text>("Caption", canvas.Transform);
        caption.Value = "Placeholder\n" + buildIndex;
        caption.FontSize = 96f;
        caption.Color = Color.White;
        caption.Outline = true;
        caption.OutlineWidth = 8f;
        caption.RectTransform.Place(new Vector2(0.5f, 0.7f), new Vector2(1000f, 300f));
    }
}
