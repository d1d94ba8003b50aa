using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>A dirty window: wiped until less than a tenth of its dirt is left, the rest of the dirt goes at once and the level is won.</summary>
public sealed class DirtyGlass : Component
{
    public const float CleanBelow = 0.1f;

    public Paintable? paintable;
    public PaintCoverage? changeCounter;
    public MeshRenderer? thisRenderer;
    public Material? thisMaterial;
    public float thisCompelteNumber;
    public readonly float initSeconds = PaintGrace.Seconds;

    protected override void OnCreate()
    {
        paintable = GetComponent<Paintable>();
        changeCounter = GetComponent<PaintCoverage>();
        thisRenderer = GetComponent<MeshRenderer>();
        thisMaterial = thisRenderer?.Material;
    }

    protected override void OnStart() => StartSequence(PaintGrace.Hold(paintable));

    protected override void OnUpdate()
    {
        float r = changeCounter?.ratio ?? 0f;
        thisCompelteNumber = r;
        if (r > 0f && r < CleanBelow)
        {
            if (thisRenderer != null)
            {
                thisRenderer.Enabled = false;
            }

            MainCamera.INSTANCE?.Win();
        }
    }
}
