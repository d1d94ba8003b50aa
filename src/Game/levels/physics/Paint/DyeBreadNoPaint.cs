using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Character.Grooming;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>The finished dye (jam on the toast, colour in a beard): shown, it takes its colour over two seconds, then the job is done.</summary>
public sealed class DyeBreadNoPaint : Component
{
    public const float ColourSeconds = 2f;

    public Color targetColor = Color.Red;
    public BeardWinManager? winManager;
    public FaceController? faceController;

    protected override void OnStart()
    {
        var material = GetComponent<MeshRenderer>()?.Material;
        if (material == null)
        {
            Done();
            return;
        }

        material.ColorTo(targetColor, ColourSeconds).SetLink(GameObject).OnComplete(Done);
    }

    private void Done()
    {
        PlatformServices.Haptics(Context).Play(HapticKind.Success);
        faceController?.SetFace("smile");
        if (winManager != null)
        {
            winManager.BeardWin();
        }
        else
        {
            MainCamera.INSTANCE?.Win(1.1f);
        }
    }
}
