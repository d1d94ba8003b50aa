using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>One beard: done once no more than four tufts are left on it; then those fall too and he smiles.</summary>
public sealed class BeardRoot : Component
{
    /// <summary>Tufts that may still be on the chin when the beard counts as shaved.</summary>
    public const int LeftWhenDone = 4;

    public BeardPart[] beardParts = Array.Empty<BeardPart>();
    public int winCount;
    public bool isWin;
    public bool isManager;
    public BeardRootManager? rootManager;
    public FaceController? faceController;

    protected override void OnCreate()
    {
        beardParts = GetComponentsInChildren<BeardPart>(true).ToArray();
        winCount = beardParts.Length;
        foreach (var part in beardParts)
        {
            part.beardRoot = this;
        }
    }

    public void BeardDead()
    {
        winCount -= 1;
        if (winCount > LeftWhenDone || isWin)
        {
            return;
        }

        isWin = true;
        foreach (var part in beardParts)
        {
            part.BeardPartDead();
        }

        faceController?.SetFace("smile");
        if (isManager)
        {
            rootManager?.CutWin();
        }
        else
        {
            MainCamera.INSTANCE?.Win(1f);
        }
    }
}
