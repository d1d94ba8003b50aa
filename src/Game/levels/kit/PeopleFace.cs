using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Kit;

/// <summary>Makes a head talk: once started, the open-mouth shape swings between 25 and 75 for the rest of the level.</summary>
public sealed class PeopleFace : Component
{
    public const int MouthOpenShape = 6;

    public bool isTalk;
    public float openValue;
    public float addNumber = 1f;
    public SkinnedMeshRenderer? skinnedMeshRenderer;

    protected override void OnCreate() => skinnedMeshRenderer = GetComponent<SkinnedMeshRenderer>();

    protected override void OnUpdate()
    {
        if (!isTalk)
        {
            return;
        }

        openValue += Time.DeltaTime * addNumber;
        if (openValue > 75f)
        {
            addNumber = -MathF.Abs(addNumber);
        }

        if (openValue < 25f)
        {
            addNumber = MathF.Abs(addNumber);
        }

        skinnedMeshRenderer?.SetBlendShapeWeight(MouthOpenShape, openValue);
    }
}
