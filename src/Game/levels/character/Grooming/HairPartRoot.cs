using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>One head of hair: ten cut locks finish it, however many it has; then the rest fall, the customer smiles, and the head is done.</summary>
public sealed class HairPartRoot : Component
{
    public const int CutsToFinish = 10;

    public bool isEnd;
    public int winCount;
    public HairPart[] hairParts = Array.Empty<HairPart>();
    public FaceController? faceController;
    public bool isManager;
    public HairRootManager? rootManager;

    protected override void OnCreate()
    {
        hairParts = GetComponentsInChildren<HairPart>(true).ToArray();
        foreach (var part in hairParts)
        {
            part.partRoot = this;
        }
    }

    public void HairWin()
    {
        winCount += 1;
        if (winCount < CutsToFinish || isEnd)
        {
            return;
        }

        isEnd = true;
        faceController?.SetFace("smile");
        foreach (var part in hairParts)
        {
            part.HairPartWin();
        }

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
