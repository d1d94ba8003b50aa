using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Physics.Water;

namespace Handful.Game.Prefabs.Kit;

/// <summary>Pouring from a vessel in the hand: the drops a scene pours and the spout they leave from.</summary>
internal static class Pouring
{
    /// <summary>
    /// The template of the scene's poured drops, and the scene's drop layer that keeps a poured
    /// stream together. The drops carry the tag the glasses count.
    /// </summary>
    /// <param name="size">A drop's diameter.</param>
    public static GameObject Drops(SceneBuilder scene, string name, Color color, float size)
    {
        scene.Object("Drops").AddComponent<DropLayer>();
        return scene.Context.Objects.BuildTemplate(() =>
        {
            var drop = Primitives.CreateObject(PrimitiveType.Sphere, name, color);
            drop.Tag = GameNames.WaterTag;
            drop.Layer = GameLayers.Drop;
            drop.Transform.LocalScale = new Vector3(size);
            drop.GetComponent<MeshRenderer>()!.CastShadows = false;
            // A unit mass: the spout's sideways nudge is an impulse, meant as a small drift, not a shot.
            drop.AddComponent<Rigidbody>().Mass = 1f;
            drop.AddComponent<SphereCollider>().Radius = 0.5f;
            return drop;
        });
    }

    /// <summary>
    /// Makes a vessel pour: while its spout points toward the target and the hand moves faster
    /// than <paramref name="handSpeed"/>, drops leave the spout.
    /// </summary>
    /// <param name="spoutAt">The spout's tip, in the vessel's own space.</param>
    public static PourWater Spout(GameObject vessel, string spoutName, Vector3 spoutAt, Transform target, GameObject drop, Rigidbody? hand, float handSpeed)
    {
        var spout = new GameObject(spoutName);
        spout.Transform.SetParent(vessel.Transform, false);
        spout.Transform.LocalPosition = spoutAt;
        var pour = vessel.AddComponent<PourWater>();
        pour.createLocation = spout.Transform;
        pour.targetLocation = target;
        pour.waterPrefab = drop;
        pour.canPourAngle = 60f;
        pour.rigidVelocity = handSpeed;
        pour.handRigidBogy = hand;
        return pour;
    }
}
