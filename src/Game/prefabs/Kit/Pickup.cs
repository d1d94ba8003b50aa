using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Rings;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// A small prop the player's hand takes by touching it and then carries between the fingers.
/// Its body is kinematic, so the touch is seen without the hand knocking it away first.
/// </summary>
internal static class Pickup
{
    /// <param name="reach">The radius of the trigger the hand has to touch.</param>
    /// <returns>The prop's root, still without a look: the scene hangs its shapes under it.</returns>
    public static GameObject Build(string name, Transform? parent, Vector3 position, float reach)
    {
        var go = new GameObject(name);
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = position;
        Props.Kinematic(go);
        var sense = go.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = reach;
        go.AddComponent<RingPickup>();
        return go;
    }
}
