using Handful.Engine.Core;
using Handful.Engine.Input;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Flow;

/// <summary>The grab ray: a press on the drag handle's layer marks the handle as held.</summary>
public sealed partial class MainCamera
{
    public const float GrabRayLength = 1000f;

    [NotCopied] public MoveIK? _moveIK;
    public Ray ray;

    public void MoveRaycast()
    {
        var view = ViewCamera;
        if (view == null)
        {
            return;
        }

        ray = view.ScreenPointToRay(Pointer.Position);
        var handle = GrabRay.Cast(ray, GrabRayLength, Layers.Mask(GameLayers.MoveIKName));
        if (handle?.GetComponent<MoveIK>() is { } moveIK)
        {
            _moveIK = moveIK;
            _moveIK.isCatch = true;
        }
    }
}
