using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Simulation.Fracture;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>The floor under the cat's table: a cup (tagged "Fork") that lands on it shatters, once.</summary>
public sealed class CatFloor : Component
{
    public const string ItemTag = "Fork";
    public const string SpentTag = GameObject.Untagged;

    protected override void OnCollisionEnter(Collision collision)
    {
        var item = collision.GameObject;
        if (!item.CompareTag(ItemTag))
        {
            return;
        }

        item.Tag = SpentTag;
        if (item.GetComponent<Fracture>() is { } fracture)
        {
            fracture.Initialise();
            fracture.Shatter();
        }
    }
}
