using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Props;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>
/// Scenes 80 "Swat the UFOs" and 101 "UFO swarm": toy saucers hover over a little town, each
/// shining its beam down, all within the reach of the player's raised hand. A slap brings one
/// down; enough of them down wins.
/// </summary>
public static class UfoScene
{
    public static readonly Color HullColor = Color.FromHex("#B8C4D6");
    public static readonly Color RimColor = Color.FromHex("#7C8AA5");
    public static readonly Color DomeColor = Color.FromHex("#8FE3F2");
    public static readonly Color BeamColor = new(1f, 0.93f, 0.45f, 0.38f);
    private static readonly Color[] LampColors = { Color.FromHex("#FF5F7E"), Color.FromHex("#FFD23F"), Color.FromHex("#5FE08A") };
    private static readonly Color[] HouseColors = { Color.FromHex("#F7A8B8"), Color.FromHex("#A8D8F7"), Color.FromHex("#C9F0A8"), Color.FromHex("#FFD6A0") };

    public static void Build(SceneBuilder scene, SceneStart start, UfoSettings settings)
    {
        // The view tips up a little so the saucers overhead and the player's raised arm share the picture.
        var view = new StageOptions { CameraPosition = new Vector3(-0.42f, 1.6f, -4.4f), LookAt = new Vector3(-0.42f, 1.5f, 0f), Sky = Color.FromHex("#CFE6FF"), WallTop = Color.FromHex("#BFDDFB"), WallBottom = Color.FromHex("#E7F2FF") };
        var level = LevelScene.Build(scene, start, new LevelSceneOptions { Stage = view });
        BuildTown(scene);

        var ufos = new List<CityUFO>();
        for (int i = 0; i < settings.Hover.Count; i++)
        {
            ufos.Add(BuildUfo(scene, $"CityUFO{i + 1}", settings.Hover[i], settings, LampColors[i % LampColors.Length]));
        }

        Reaction.Watch(scene, level.Player, () => ufos.Count(u => u.isDead) >= settings.WinCount);
        SceneHandles.Keep(scene, new UfoHandles(ufos));
    }

    private static CityUFO BuildUfo(SceneBuilder scene, string name, Vector3 at, UfoSettings settings, Color lamp)
    {
        var root = scene.Object(name);
        root.Transform.Position = at;
        var body = Props.Kinematic(root);
        body.Mass = 0.4f;
        body.AngularDrag = 0.5f;
        var hit = root.AddComponent<SphereCollider>();
        hit.Radius = settings.HitRadius;
        hit.Bounciness = 0.3f;

        // The drawn saucer floats on its own so it reads as alive while its hit sphere holds still.
        var look = new GameObject(name + "Look");
        look.Transform.SetParent(root.Transform, false);
        look.AddComponent<Bob>().height = 0.02f;
        float w = settings.SaucerWidth;
        Props.Shape(PrimitiveType.Sphere, "Hull", look.Transform, Vector3.Zero, new Vector3(w, w * 0.26f, w), HullColor);
        Props.Shape(PrimitiveType.Torus, "Rim", look.Transform, new Vector3(0f, -0.005f, 0f), new Vector3(w * 0.98f, w * 0.5f, w * 0.98f), RimColor);
        Props.Shape(PrimitiveType.Sphere, "Dome", look.Transform, new Vector3(0f, w * 0.12f, 0f), new Vector3(w * 0.48f, w * 0.4f, w * 0.48f), DomeColor);
        Props.Shape(PrimitiveType.Sphere, "Pilot", look.Transform, new Vector3(0f, w * 0.14f, -w * 0.04f), new Vector3(w * 0.2f), Color.FromHex("#8EE06A"));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var p = new Vector3(MathF.Cos(a) * w * 0.4f, -w * 0.05f, MathF.Sin(a) * w * 0.4f);
            Props.Shape(PrimitiveType.Sphere, "Lamp", look.Transform, p, new Vector3(w * 0.09f), i % 2 == 0 ? lamp : Color.White);
        }

        // The beam down to the street, which goes out when the saucer is swatted.
        float beamHeight = 0.55f;
        var beam = Primitives.CreateObject(Primitives.Frustum(0.16f, 0.05f, beamHeight), "Beam", BeamColor, root.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, -beamHeight * 0.5f - w * 0.06f, 0f);
        if (beam.GetComponent<MeshRenderer>() is { } glow)
        {
            glow.CastShadows = false;
            glow.SharedMaterial!.Unlit = true;
        }

        Shadows.Under(scene, name + "Shadow", root.Transform, 0.002f, w * 1.1f, fadeHeight: 2.5f);

        var ufo = root.AddComponent<CityUFO>();
        ufo.light = beam;
        ufo.winCount = settings.WinCount;
        return ufo;
    }

    /// <summary>A row of toy houses behind the player, so the saucers are over a town.</summary>
    private static void BuildTown(SceneBuilder scene)
    {
        var town = scene.Object("Town");
        for (int i = 0; i < 5; i++)
        {
            float x = -1.9f + i * 0.85f;
            float h = 0.55f + (i % 3) * 0.22f;
            var color = HouseColors[i % HouseColors.Length];
            Props.Rounded("House", town.Transform, new Vector3(x, h * 0.5f, 2.2f), new Vector3(0.62f, h, 0.5f), color, 0.05f);
            Props.Shape(PrimitiveType.Cone, "Roof", town.Transform, new Vector3(x, h + 0.16f, 2.2f), new Vector3(0.8f, 0.32f, 0.64f), Color.FromHex("#E0707A"));
            Props.Shape(PrimitiveType.Box, "Window", town.Transform, new Vector3(x, h * 0.6f, 1.94f), new Vector3(0.16f, 0.16f, 0.02f), Color.FromHex("#FFF1A8"));
        }
    }
}
