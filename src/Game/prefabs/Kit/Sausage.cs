using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A hot sausage to be fed to someone: it sizzles wherever it touches something.</summary>
internal static class Sausage
{
    public const string MeshName = "SausageMesh";

    /// <summary>
    /// The sausage lying along its X axis. Its body is the root, two levels above its collider,
    /// because whatever eats it carries off the whole of it from the collider it touched.
    /// </summary>
    /// <param name="size">The sausage's thickness; it is twice as long.</param>
    public static GameObject Build(string name, Vector3 position, float size, Color color)
    {
        var sausage = new GameObject(name);
        sausage.Transform.Position = position;
        var body = sausage.AddComponent<Rigidbody>();
        body.Mass = 0.1f;
        body.AngularDrag = 1f;
        sausage.AddComponent<SausageCol>().oilEffect = Oil();

        var pivot = new GameObject("Skewered");
        pivot.Transform.SetParent(sausage.Transform, false);
        var meat = Props.Shape(PrimitiveType.Capsule, MeshName, pivot.Transform, Vector3.Zero, new Vector3(size), color, new Vector3(0f, 0f, 90f));
        meat.Tag = GameNames.SausageTag;
        var capsule = meat.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        return sausage;
    }

    /// <summary>A little puff of hot oil, kept switched off as the template a sausage copies where it touches.</summary>
    public static GameObject Oil()
    {
        var oil = new GameObject("OilEffect");
        var puff = Props.Burst("Puff", oil.Transform, Vector3.Zero, Color.FromHex("#FFE9A8"), Color.White, 12);
        puff.PlayOnAwake = true;
        oil.SetActive(false);
        return oil;
    }
}
