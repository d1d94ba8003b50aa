using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// A front-loading washing machine with its door swung open, built of panels round the
/// porthole so the drum's inside shows. The panels are drawn only: a net reaches in through them.
/// </summary>
internal static class WashingMachine
{
    public static readonly Color Casing = Color.FromHex("#FFFFFF");
    public static readonly Color Trim = Color.FromHex("#C9D3E6");
    public static readonly Color Inside = Color.FromHex("#5B6B9A");
    public static readonly Color Glass = new(0.7f, 0.9f, 1f, 0.45f);
    public static readonly Color Suds = Color.FromHex("#E8F6FF");

    /// <param name="drum">The middle of the porthole, in the world.</param>
    /// <param name="below">How far the machine reaches down from there (to what it stands on).</param>
    /// <returns>The drum's own body, kinematic: the joint that holds the person hangs from it.</returns>
    public static GameObject Build(string name, Vector3 drum, float hole, float below)
    {
        var machine = new GameObject(name);
        machine.Transform.Position = drum;
        float w = hole * 2f + 0.24f, depth = 0.55f, front = -0.05f;
        float above = 0.3f;
        // Front panel as four bars round the porthole's square.
        Bar(machine, new Vector3(0f, hole + (above - hole) * 0.5f, front), new Vector3(w, above - hole, 0.04f));
        Bar(machine, new Vector3(0f, -hole - (below - hole) * 0.5f, front), new Vector3(w, below - hole, 0.04f));
        Bar(machine, new Vector3(-hole - 0.06f, 0f, front), new Vector3(0.12f, hole * 2f, 0.04f));
        Bar(machine, new Vector3(hole + 0.06f, 0f, front), new Vector3(0.12f, hole * 2f, 0.04f));
        // The rest of the box behind it.
        float mid = (above - below) * 0.5f;
        Bar(machine, new Vector3(0f, mid, front + depth), new Vector3(w, above + below, 0.04f));
        Bar(machine, new Vector3(-w * 0.5f, mid, front + depth * 0.5f), new Vector3(0.04f, above + below, depth));
        Bar(machine, new Vector3(w * 0.5f, mid, front + depth * 0.5f), new Vector3(0.04f, above + below, depth));
        Bar(machine, new Vector3(0f, above, front + depth * 0.5f), new Vector3(w, 0.04f, depth));
        Props.Rounded("Panel", machine.Transform, new Vector3(0f, above - 0.06f, front - 0.025f), new Vector3(w * 0.8f, 0.06f, 0.01f), Trim, 0.01f);
        Props.Shape(PrimitiveType.Sphere, "Dial", machine.Transform, new Vector3(w * 0.3f, above - 0.06f, front - 0.035f), new Vector3(0.06f, 0.06f, 0.02f), Inside);

        var inside = Props.Shape(PrimitiveType.Cylinder, "DrumInside", machine.Transform, new Vector3(0f, 0f, 0.15f), new Vector3(hole * 2f, 0.18f, hole * 2f), Inside, new Vector3(90f, 0f, 0f));
        inside.GetComponent<MeshRenderer>()!.Material.SetFloat(Material.CullProperty, 0f);
        Props.Shape(PrimitiveType.Torus, "Rim", machine.Transform, new Vector3(0f, 0f, front - 0.03f), new Vector3(hole * 2.2f, hole * 2.2f, hole * 2.2f), Trim, new Vector3(90f, 0f, 0f));
        // The door stands open on its hinge to the left, its round window to the camera.
        var door = Props.Shape(PrimitiveType.Torus, "Door", machine.Transform, new Vector3(-hole * 2.2f, 0f, front - 0.12f), new Vector3(hole * 2.1f), Trim, new Vector3(90f, -60f, 0f));
        Props.Shape(PrimitiveType.Cylinder, "DoorGlass", door.Transform, Vector3.Zero, new Vector3(0.8f, 0.02f, 0.8f), Glass);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            Props.Shape(PrimitiveType.Sphere, "Suds", machine.Transform, new Vector3(MathF.Cos(a) * hole * 0.8f, -hole * 0.7f + MathF.Sin(a) * 0.03f, 0.05f), new Vector3(0.07f + (i % 2) * 0.03f), Suds);
        }

        var drumBody = new GameObject("ConnectHip");
        drumBody.Transform.SetParent(machine.Transform, false);
        Props.Kinematic(drumBody);
        return drumBody;
    }

    private static void Bar(GameObject machine, Vector3 at, Vector3 size) => Props.Rounded("Casing", machine.Transform, at, size, Casing, 0.015f);

    /// <summary>A landing net on a handle: the handle in the fist, the hoop out along the hand's −X.</summary>
    public static GameObject Net(string name, Transform hand, Vector3 inHand, float hoop)
    {
        var net = new GameObject(name);
        net.Transform.SetParent(hand, false);
        net.Transform.LocalPosition = inHand;
        net.Transform.Rotation = Quaternion.Identity;
        Props.Shape(PrimitiveType.Cylinder, "Handle", net.Transform, new Vector3(-0.12f, 0f, 0f), new Vector3(0.025f, 0.16f, 0.025f), Color.FromHex("#C98F65"), new Vector3(0f, 0f, 90f));
        Props.Shape(PrimitiveType.Torus, "Hoop", net.Transform, new Vector3(-0.28f - hoop, 0f, 0f), new Vector3(hoop * 2f), Color.FromHex("#FF7A8A"), new Vector3(90f, 0f, 0f));
        Props.Shape(PrimitiveType.Sphere, "Mesh", net.Transform, new Vector3(-0.28f - hoop, 0f, 0.04f), new Vector3(hoop * 1.8f, hoop * 1.8f, hoop * 1.2f), new Color(1f, 1f, 1f, 0.5f));
        return net;
    }
}
