using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A plump armless chair: a cushioned seat on four legs and a rounded back, on a body of its own.</summary>
internal static class Chair
{
    public static readonly Color Frame = Color.FromHex("#C98F65");
    public static readonly Color Cushion = Color.FromHex("#FF9F8A");

    /// <param name="at">The floor under the seat's middle; the back stands on the far side (+Z).</param>
    public static (GameObject Chair, Rigidbody Body) Build(string name, Vector3 at, float seatHeight, float width)
    {
        var chair = new GameObject(name);
        chair.Transform.Position = at;
        var seat = Props.Rounded("Seat", chair.Transform, new Vector3(0f, seatHeight, 0f), new Vector3(width, 0.08f, width), Cushion, 0.035f);
        Props.Solid(seat, new Vector3(width, 0.08f, width));
        Props.Rounded("Back", chair.Transform, new Vector3(0f, seatHeight + 0.3f, width * 0.45f), new Vector3(width, 0.55f, 0.07f), Cushion, 0.035f);
        float leg = seatHeight * 0.5f;
        float inset = width * 0.5f - 0.04f;
        foreach (var (x, z) in new[] { (-inset, -inset), (inset, -inset), (-inset, inset), (inset, inset) })
        {
            Props.Shape(PrimitiveType.Cylinder, "Leg", chair.Transform, new Vector3(x, leg, z), new Vector3(0.045f, leg, 0.045f), Frame);
        }

        var body = chair.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 4f;
        // Let go with someone tied to it, it settles under him instead of tipping over.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return (chair, body);
    }
}
