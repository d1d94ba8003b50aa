/*
 * Turns a press into a held drag handle: OnUpdate calls MoveRaycast on an allowed press and clears
 * isCatch on _moveIK at release.
 */
using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Flow;

/// <summary>The grab ray: a press on the drag handle's layer marks the handle as held.</summary>
public sealed partial class MainCamera
{
    public const float GrabRayLength = 1000f;

    [NotCopied] public MoveIK? _moveIK;
    public Ray ray;
    public RaycastHit hit;

    public void MoveRaycast()
    {
        var view = ViewCamera;
        if (view == null)
        {
            return;
        }

        ray = view.ScreenPointToRay(Pointer.Position);
        // Only the handle's layer is tested, so colliders on other layers cannot block it; a miss
        // keeps the previous hit and _moveIK.
        if (Physics.Raycast(ray, out var found, GrabRayLength, Layers.Mask(GameLayers.MoveIKName)))
        {
            hit = found;
            _moveIK = found.GameObject?.GetComponent<MoveIK>();
            if (_moveIK != null)
            {
                _moveIK.isCatch = true;
            }
        }
    }
}
