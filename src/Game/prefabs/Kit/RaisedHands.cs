using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="RaisedHands.Build"/> made: the row's root and, per raised hand, its palm's solid collider.</summary>
internal sealed record RaisedHandRow(GameObject Root, Rigidbody Body, IReadOnlyList<BoxCollider> Palms);

/// <summary>
/// A row of raised hands held up for a high five: open palms with spread fingers on poles, each
/// pole on a little cart, all on one kinematic body that a level slides along the floor. Only the
/// palms are solid, so a hand resting low under the row is never struck by the poles.
/// </summary>
internal static class RaisedHands
{
    public static readonly Color[] Skins = { Color.FromHex("#F6C9A4"), Color.FromHex("#C98F65"), Color.FromHex("#F2D3B8"), Color.FromHex("#8D5A3B"), Color.FromHex("#E8B48E") };
    public static readonly Color[] Sleeves = { Color.FromHex("#FF8A65"), Color.FromHex("#7FC8E8"), Color.FromHex("#A5D66F"), Color.FromHex("#C5A3E8"), Color.FromHex("#FFD166") };

    public static readonly Vector3 PalmSize = new(0.13f, 0.15f, 0.05f);

    /// <param name="palmAt">The first palm's middle; the others follow it along +x.</param>
    public static RaisedHandRow Build(string name, Vector3 palmAt, int count, float spacing)
    {
        var root = new GameObject(name);
        root.Transform.Position = palmAt;
        var body = Props.Kinematic(root);
        var palms = new List<BoxCollider>(count);
        for (int i = 0; i < count; i++)
        {
            palms.Add(Hand(root.Transform, i, new Vector3(i * spacing, 0f, 0f)));
        }

        return new RaisedHandRow(root, body, palms);
    }

    private static BoxCollider Hand(Transform row, int i, Vector3 at)
    {
        var skin = Skins[i % Skins.Length];
        var hand = new GameObject("RaisedHand" + i);
        hand.Transform.SetParent(row, false);
        hand.Transform.LocalPosition = at;

        // Turned a little toward the way the row comes from, so the palm meets a hand reached out to it.
        hand.Transform.LocalEulerAngles = new Vector3(0f, -25f, 0f);
        var h = hand.Transform;
        // A short wrist in a bright cuff, on a pole down to a little cart that rolls along the floor.
        Props.Shape(PrimitiveType.Capsule, "Wrist", h, new Vector3(0f, -0.12f, 0f), new Vector3(0.08f, 0.06f, 0.08f), skin);
        Props.Shape(PrimitiveType.Cylinder, "Cuff", h, new Vector3(0f, -0.19f, 0f), new Vector3(0.12f, 0.04f, 0.12f), Sleeves[i % Sleeves.Length]);
        float pole = row.Position.Y - 0.23f - 0.11f;
        Props.Shape(PrimitiveType.Cylinder, "Pole", h, new Vector3(0f, -0.23f - pole * 0.5f, 0f), new Vector3(0.035f, pole * 0.5f, 0.035f), Color.FromHex("#B07A4F"));
        var foot = -row.Position.Y;
        Props.Rounded("Cart", h, new Vector3(0f, foot + 0.07f, 0f), new Vector3(0.22f, 0.08f, 0.16f), Sleeves[i % Sleeves.Length], 0.03f);
        foreach (float side in new[] { -0.08f, 0.08f })
        {
            Props.Shape(PrimitiveType.Cylinder, "Wheel", h, new Vector3(side, foot + 0.035f, 0f), new Vector3(0.07f, 0.085f, 0.07f), Color.FromHex("#4A4458"), new Vector3(90f, 0f, 0f));
        }
        Props.Rounded("Palm", h, Vector3.Zero, PalmSize, skin, 0.025f);
        for (int f = 0; f < 4; f++)
        {
            float x = -0.045f + f * 0.03f;
            float len = f is 1 or 2 ? 0.09f : 0.075f;
            Props.Shape(PrimitiveType.Capsule, "Finger", h, new Vector3(x * 1.15f, PalmSize.Y * 0.5f + len * 0.45f, 0f), new Vector3(0.026f, len * 0.5f, 0.026f), skin, new Vector3(0f, 0f, -x * 120f));
        }

        Props.Shape(PrimitiveType.Capsule, "Thumb", h, new Vector3(0.085f, 0.0f, 0f), new Vector3(0.03f, 0.04f, 0.03f), skin, new Vector3(0f, 0f, -55f));

        var palm = new GameObject("PalmSurface");
        palm.Transform.SetParent(h, false);
        palm.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        // Deep from front to back: a hand that looks to meet a palm on the screen meets it, at whatever depth the arm holds it.
        return Props.Solid(palm, new Vector3(PalmSize.X + 0.06f, PalmSize.Y + 0.12f, 0.45f));
    }

    /// <summary>A gold coin held up in a raised palm, solid on the row's body, tagged for the palm's coin collector.</summary>
    public static GameObject Coin(string name, BoxCollider palm, string tag)
    {
        var coin = Props.Shape(PrimitiveType.Cylinder, name, palm.Transform.Parent, new Vector3(0f, 0.02f, -0.06f), new Vector3(0.11f, 0.012f, 0.11f), Color.FromHex("#FFC83D"), new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Cylinder, "Face", coin.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.7f, 0.4f, 0.7f), Color.FromHex("#FFE07A"));
        coin.Tag = tag;
        coin.AddComponent<SphereCollider>().Radius = 0.5f;
        return coin;
    }
}
