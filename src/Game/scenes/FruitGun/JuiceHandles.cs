using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Fruit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>What a juicer scene hands its play-throughs: the knife's blade, the jug, the delivery and where the fruit is cut.</summary>
public sealed record JuiceHandles(Transform Blade, FruitTrigger Jug, FruitManager Manager, Vector3 CutAt)
{
    /// <summary>The whole fruit waiting to be cut: handed over (a child of the manager) or in the air.</summary>
    public Fruit? Waiting => Manager.GetComponentsInChildren<Fruit>().Concat(Engine.Core.World.FindObjectsOfType<Fruit>()).FirstOrDefault(f => !f.isCut && f.GetComponent<Engine.Physics.Collider>() is { Enabled: true });
}
