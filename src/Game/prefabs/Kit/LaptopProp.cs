using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What a laptop is made of: its body, the open lid with its loud video, and the shut lid that waits hidden.</summary>
internal sealed record LaptopParts(GameObject Body, Rigidbody Rigidbody, GameObject OpenLid, GameObject ClosedLid);

/// <summary>
/// A laptop standing open with a loud video on, its lid toward the back. Its body's collider
/// reaches up the open lid, so an arm swept across the lid strikes it as well as one brought
/// down on the keys.
/// </summary>
internal static class LaptopProp
{
    public static readonly Color Shell = Color.FromHex("#C9D3E6");
    public static readonly Color Video = Color.FromHex("#FF8FB1");
    private static readonly Color Keys = Color.FromHex("#5B6B9A");
    private static readonly Color Play = Color.FromHex("#FFFFFF");
    private static readonly Color Note = Color.FromHex("#2E2A3A");

    /// <param name="size">The base's width, thickness and depth; the lid is as tall as the base is deep.</param>
    public static LaptopParts Build(string name, Vector3 baseCentre, Vector3 size, float mass)
    {
        var body = new GameObject(name);
        body.Transform.Position = baseCentre;
        Props.Rounded("Base", body.Transform, Vector3.Zero, size, Shell, 0.012f);
        Props.Shape(PrimitiveType.Box, "Keys", body.Transform, new Vector3(0f, size.Y * 0.5f + 0.001f, -size.Z * 0.08f), new Vector3(size.X * 0.8f, 0.004f, size.Z * 0.5f), Keys);
        Props.Solid(body, size);
        float lidHeight = size.Z;
        var lidCentre = new Vector3(0f, size.Y * 0.5f + lidHeight * 0.5f, size.Z * 0.5f - 0.01f);
        Props.Solid(body, new Vector3(size.X, lidHeight, 0.06f), lidCentre);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Mass = mass;

        var open = new GameObject("Screen");
        open.Transform.SetParent(body.Transform, false);
        open.Transform.LocalPosition = lidCentre;
        Props.Rounded("Lid", open.Transform, Vector3.Zero, new Vector3(size.X, lidHeight, 0.014f), Shell, 0.01f);
        var video = Props.Rounded("Video", open.Transform, new Vector3(0f, 0f, -0.009f), new Vector3(size.X * 0.86f, lidHeight * 0.8f, 0.004f), Video, 0.008f);
        video.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        Props.Shape(PrimitiveType.Cone, "PlayButton", open.Transform, new Vector3(0f, 0f, -0.014f), new Vector3(0.08f, 0.07f, 0.01f), Play, new Vector3(0f, 0f, -90f));
        // Music notes bursting out of the speakers: it is loud.
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * size.X * 0.42f, lidHeight * (0.62f + (i % 2) * 0.18f), -0.02f);
            Props.Shape(PrimitiveType.Sphere, "NoteHead", open.Transform, at, new Vector3(0.045f, 0.035f, 0.02f), Note, new Vector3(0f, 0f, 20f));
            Props.Shape(PrimitiveType.Box, "NoteStem", open.Transform, at + new Vector3(0.018f, 0.04f, 0f), new Vector3(0.008f, 0.08f, 0.008f), Note);
        }

        var closed = Props.Rounded("ClosedScreen", body.Transform, new Vector3(0f, size.Y * 0.5f + 0.008f, 0f), new Vector3(size.X, 0.014f, size.Z), Shell, 0.01f);
        closed.SetActive(false);
        return new LaptopParts(body, rigidbody, open, closed);
    }
}
