using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Physics.Fruit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>What a slash scene hands its play-throughs: the knife's blade, the serving tray's spot and the server.</summary>
public sealed record SlashHandles(Transform Blade, Transform TraySpot, SlashFruitWoman Woman)
{
    /// <summary>What sits on the tray waiting for the knife: set down, and still whole.</summary>
    public GameObject? Waiting
    {
        get
        {
            for (int i = 0; i < TraySpot.ChildCount; i++)
            {
                var item = TraySpot.GetChild(i).GameObject;
                if (item.ActiveSelf && item.GetComponent<Collider>() is { Enabled: true } && item.Transform.LocalPosition.LengthSquared() < 1e-4f)
                {
                    return item;
                }
            }

            return null;
        }
    }
}
