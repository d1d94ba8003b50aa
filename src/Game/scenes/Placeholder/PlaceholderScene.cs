using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.UI;

namespace Handful.Game.Scenes.Placeholder;

/// <summary>
/// Stands in for a scene that is not built yet: a lit toy block on a floor, and the words
/// "Placeholder" with the build index, so the routing can be walked from end to end.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>The block's colour; the window test checks the lit block in the middle of the view.</summary>
    public static readonly Color BlockColor = Color.FromHex("#F29E8E");

    public static void Build(SceneBuilder scene, int buildIndex)
    {
        var cameraObject = scene.Object("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = Color.FromHex("#FBEFE3");
        cameraObject.Transform.Position = new Vector3(0f, 2.2f, -6.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.6f, 0f));

        var sun = scene.Object("Key Light").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        sun.Intensity = 1.1f;

        var floor = Primitives.CreateObject(PrimitiveType.Plane, "Floor", Color.FromHex("#F7DCC4"));
        floor.Tag = "Floor";
        floor.Transform.LocalScale = new Vector3(12f, 1f, 12f);

        var block = Primitives.CreateObject(PrimitiveType.RoundedBox, "Placeholder", BlockColor);
        block.Transform.Position = new Vector3(0f, 0.75f, 0f);
        block.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
        block.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        var level = block.AddComponent<PlaceholderLevel>();
        level.buildIndex = buildIndex;

        var canvas = UIObjects.CreateCanvas("Placeholder Canvas");
        var caption = UIObjects.Create<Text>("Caption", canvas.Transform);
        caption.Value = "Placeholder\n" + buildIndex;
        caption.FontSize = 120f;
        caption.Color = Color.White;
        caption.Outline = true;
        caption.OutlineWidth = 8f;
        caption.RectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(1000f, 380f));
    }
}
