using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Physics.Lights;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Lights;

/// <summary>
/// The dark room the light scenes start in: the stage's key light turned down to a cool moonlit
/// glow, and the room's ambient and fill made to follow it, so when a lamp comes on (or a bulb is
/// shot out) the whole view changes; a night window on the back wall says it is dark outside.
/// </summary>
internal static class NightRoom
{
    public static readonly Color Moonlight = Color.FromHex("#6F7FD8");

    /// <param name="dark">The key light's intensity in the dark room.</param>
    /// <param name="lit">Its intensity with the lights on.</param>
    /// <param name="startLit">The room starts lit (a bulb to shoot out) rather than dark (a lamp to switch on).</param>
    public static RoomGlow Darken(SceneBuilder scene, Stage stage, float dark, float lit, bool startLit)
    {
        var key = stage.Key;
        if (!startLit)
        {
            key.Color = Moonlight;
            key.Intensity = dark;
        }

        var glow = scene.Object("RoomGlow").AddComponent<RoomGlow>();
        glow.source = key;
        glow.darkIntensity = dark;
        glow.litIntensity = lit;
        glow.fill = stage.Fill;
        glow.litFill = stage.Fill.Intensity;
        return glow;
    }

    /// <summary>A window on the back wall with the night outside: deep blue, a moon and a few stars, drawn unlit so they glow in the dark room.</summary>
    public static GameObject Window(SceneBuilder scene, Vector3 at, float size)
    {
        var window = scene.Object("NightWindow");
        window.Transform.Position = at;
        Props.Rounded("Frame", window.Transform, Vector3.Zero, new Vector3(size * 1.1f, size * 1.3f, 0.06f * size), Color.FromHex("#F4E9DA"), 0.03f * size);
        Glowing(Props.Shape(PrimitiveType.Box, "Night", window.Transform, new Vector3(0f, 0f, -0.035f * size), new Vector3(size, size * 1.2f, 0.01f), Color.FromHex("#1B2454")));
        Glowing(Props.Shape(PrimitiveType.Box, "Bar", window.Transform, new Vector3(0f, 0f, -0.045f * size), new Vector3(0.04f * size, size * 1.2f, 0.01f), Color.FromHex("#F4E9DA")));
        Glowing(Props.Shape(PrimitiveType.Box, "Bar", window.Transform, new Vector3(0f, 0f, -0.045f * size), new Vector3(size, 0.04f * size, 0.01f), Color.FromHex("#F4E9DA")));
        Glowing(Props.Shape(PrimitiveType.Sphere, "Moon", window.Transform, new Vector3(0.22f * size, 0.3f * size, -0.05f * size), new Vector3(0.2f * size, 0.2f * size, 0.01f), Color.FromHex("#FFF6C8")));
        var stars = new[] { new Vector2(-0.3f, 0.4f), new Vector2(-0.15f, 0.15f), new Vector2(0.3f, -0.2f), new Vector2(-0.32f, -0.35f), new Vector2(0.12f, -0.42f) };
        foreach (var s in stars)
        {
            Glowing(Props.Shape(PrimitiveType.Sphere, "Star", window.Transform, new Vector3(s.X * size, s.Y * size, -0.05f * size), new Vector3(0.035f * size, 0.035f * size, 0.01f), Color.FromHex("#FFFBEA")));
        }

        return window;
    }

    /// <summary>Draws a prop at its own colour whatever the light: a lit bulb, a flame, the night sky.</summary>
    public static GameObject Glowing(GameObject prop, float alpha = 1f)
    {
        var renderer = prop.GetComponent<MeshRenderer>()!;
        renderer.Material.Unlit = true;
        renderer.CastShadows = false;
        if (alpha < 1f)
        {
            var c = renderer.Material.Color;
            renderer.Material.Color = new Color(c.R, c.G, c.B, alpha);
        }

        return prop;
    }
}
