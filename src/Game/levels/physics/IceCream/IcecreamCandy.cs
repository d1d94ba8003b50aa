using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.IceCream;

/// <summary>An ice cream surface or a cone that sprinkles stick to: a grain that touches it stops where it landed.</summary>
public sealed class IcecreamCandy : Component
{
    public const string SaltName = "Salt(Clone)";
    public const string OtherSaltName = "Salt 1(Clone)";

    public static bool IsGrain(string name) => name == SaltName || name == OtherSaltName;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsGrain(collision.GameObject.Name) || collision.GameObject.GetComponent<Rigidbody>() is not { } body)
        {
            return;
        }

        body.IsKinematic = true;
        body.UseGravity = false;
    }
}
