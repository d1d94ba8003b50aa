using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Prefabs;

/// <summary>
/// Keeps the player's arm from fighting itself: the hand never collides with its own arm, and
/// the drag handle's layer (whose grab sphere is large) touches nothing at all.
/// </summary>
public sealed class HandRig : Component
{
    public Collider[] own = Array.Empty<Collider>();

    protected override void OnCreate()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(GameLayers.MoveIK, layer);
        }

        for (int i = 0; i < own.Length; i++)
        {
            for (int j = i + 1; j < own.Length; j++)
            {
                Physics.IgnoreCollision(own[i], own[j]);
            }
        }
    }
}
