using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>The size of a paper cup standing upside down: its open mouth on the ground, its base on top.</summary>
internal sealed record CupShape(float Mouth = 0.06f, float Base = 0.044f, float Height = 0.13f)
{
    /// <summary>Side by side in a row, mouths nearly touching.</summary>
    public float Spacing => Mouth * 2f + 0.006f;

    /// <summary>The square a cup stands on as the physics sees it: between its mouth and its base, so upper cups sit on the bases below.</summary>
    public float Footprint => (Mouth + Base) * 0.95f;
}

/// <summary>Paper cups, and a pyramid of them stood upside down for a level to knock over or to top.</summary>
internal static class Cups
{
    public static readonly Color[] RowColors =
    {
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFC145"), Color.FromHex("#4DABF7"), Color.FromHex("#63E6BE"),
    };

    /// <summary>One light cup body on its mouth at <paramref name="foot"/>, its rim striped white.</summary>
    public static GameObject Cup(string name, Vector3 foot, CupShape shape, Mesh body, Color color)
    {
        var cup = new GameObject(name);
        cup.Transform.Position = foot + new Vector3(0f, shape.Height * 0.5f, 0f);
        var rigid = cup.AddComponent<Rigidbody>();
        rigid.Mass = 0.05f;
        rigid.AngularDrag = 0.5f;
        var box = cup.AddComponent<BoxCollider>();
        box.Size = new Vector3(shape.Footprint, shape.Height, shape.Footprint);
        box.Friction = 0.8f;
        box.Bounciness = 0f;
        Primitives.CreateObject(body, "CupBody", color, cup.Transform);
        var rim = Props.Shape(PrimitiveType.Cylinder, "CupRim", cup.Transform, new Vector3(0f, -shape.Height * 0.5f + 0.008f, 0f), new Vector3(shape.Mouth * 2.04f, 0.008f, shape.Mouth * 2.04f), Color.White);
        rim.GetComponent<MeshRenderer>()!.CastShadows = false;
        return cup;
    }

    /// <summary>
    /// A pyramid <paramref name="rows"/> cups high standing on <paramref name="ground"/>, its rows
    /// running along X; returns the cups from the bottom row up, the top cup last.
    /// </summary>
    public static List<GameObject> Pyramid(Vector3 ground, int rows, CupShape shape)
    {
        var body = Primitives.Frustum(shape.Mouth, shape.Base, shape.Height);
        var cups = new List<GameObject>();
        for (int row = 0; row < rows; row++)
        {
            int count = rows - row;
            float first = -(count - 1) * shape.Spacing * 0.5f;
            for (int i = 0; i < count; i++)
            {
                var foot = ground + new Vector3(first + i * shape.Spacing, row * shape.Height, 0f);
                cups.Add(Cup("Cup", foot, shape, body, RowColors[row % RowColors.Length]));
            }
        }

        return cups;
    }
}
