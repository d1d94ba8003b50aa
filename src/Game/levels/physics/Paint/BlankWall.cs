using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>
/// A bare wall to paint: each change of its coverage pulses the phone (at most every tenth of a
/// second), and once less than 70 % is left unpainted the finished mural takes its place and the level is won.
/// </summary>
public sealed class BlankWall : Component
{
    public const float DoneBelow = 0.7f;
    public const float HapticGap = 0.1f;

    public Paintable? paintable;
    public PaintCoverage? changeCounter;
    public MeshRenderer? thisRenderer;
    public Material? thisMaterial;
    public float thisCompelteNumber;
    public readonly float initSeconds = PaintGrace.Seconds;
    public GameObject? winCube;
    public bool canHaptic;
    public float cdTime;
    public float tempRadio;

    protected override void OnCreate()
    {
        paintable = GetComponent<Paintable>();
        changeCounter = GetComponent<PaintCoverage>();
        thisRenderer = GetComponent<MeshRenderer>();
        thisMaterial = thisRenderer?.Material;
    }

    protected override void OnStart()
    {
        tempRadio = changeCounter?.ratio ?? 0f;
        StartSequence(PaintGrace.Hold(paintable));
    }

    protected override void OnUpdate()
    {
        float r = changeCounter?.ratio ?? 0f;
        thisCompelteNumber = r;
        if (r != tempRadio)
        {
            tempRadio = r;
            if (canHaptic)
            {
                canHaptic = false;
                PlatformServices.Haptics(Context).Play(HapticKind.SoftImpact);
            }
        }

        if (r > 0f && r < DoneBelow)
        {
            if (thisRenderer != null)
            {
                thisRenderer.Enabled = false;
            }

            winCube?.SetActive(true);
            MainCamera.INSTANCE?.Win();
        }

        if (!canHaptic)
        {
            cdTime += Time.DeltaTime;
            if (cdTime > HapticGap)
            {
                cdTime = 0f;
                canHaptic = true;
            }
        }
    }
}
