using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A woven basket: a floor and four low sides on one still body, soft inside so what lands in it stays.</summary>
internal static class Wicker
{
    public static readonly Color Straw = Color.FromHex("#D9A35B");
    public static readonly Color Band = Color.FromHex("#B07A3A");

    /// <param name="inside">The inner width (X) and depth (Z).</param>
    public static GameObject Basket(string name, Vector3 floor, Vector2 inside, float height)
    {
        const float wall = 0.018f;
        var basket = new GameObject(name);
        basket.Transform.Position = floor;
        Props.Kinematic(basket);
        Side("BasketFloor", basket, new Vector3(0f, wall * 0.5f, 0f), new Vector3(inside.X + wall * 2f, wall, inside.Y + wall * 2f));
        float x = (inside.X + wall) * 0.5f, z = (inside.Y + wall) * 0.5f, y = height * 0.5f;
        Side("BasketSide", basket, new Vector3(-x, y, 0f), new Vector3(wall, height, inside.Y + wall * 2f));
        Side("BasketSide", basket, new Vector3(x, y, 0f), new Vector3(wall, height, inside.Y + wall * 2f));
        // The side toward the camera is drawn low, so what lies in the basket shows over it; it holds as high as the others.
        Side("BasketSide", basket, new Vector3(0f, height * 0.3f, -z), new Vector3(inside.X, height * 0.6f, wall), new Vector3(inside.X, height, wall), new Vector3(0f, height * 0.2f, 0f));
        Side("BasketSide", basket, new Vector3(0f, y, z), new Vector3(inside.X, height, wall));
        for (int i = 1; i <= 2; i++)
        {
            var band = Props.Shape(PrimitiveType.Box, "BasketBand", basket.Transform, new Vector3(0f, height * 0.6f * i / 3f, -z - wall * 0.55f), new Vector3(inside.X + wall * 2f, 0.01f, 0.004f), Band);
            band.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        return basket;
    }

    private static void Side(string name, GameObject basket, Vector3 at, Vector3 size) => Side(name, basket, at, size, size, Vector3.Zero);

    private static void Side(string name, GameObject basket, Vector3 at, Vector3 size, Vector3 holds, Vector3 holdsOffset)
    {
        var part = Props.Rounded(name, basket.Transform, at, size, Straw, 0.006f);
        var box = Props.Solid(part, holds, holdsOffset);
        box.Friction = 1f;
        box.Bounciness = 0f;
    }
}
