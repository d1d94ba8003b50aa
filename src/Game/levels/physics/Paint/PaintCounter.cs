/*
 * Each frame OnUpdate reads the coverage ratio and starts the end reaction when it first falls
 * inside the done range. Brush contact arrives separately, as a collision or a trigger, and both
 * paths end in Stroke, which uses the timer that OnUpdate advances.
 */
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Engine.Simulation.Painting;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Paint;

/// <summary>A face to paint: painted enough, its owner plays the smiling end reaction, which wins. The brush pulses the phone as it strokes.</summary>
public sealed class PaintCounter : Component
{
    public const float DoneBelow = 0.8f;
    public const float HapticGap = 0.1f;

    /// <summary>The brush's object name.</summary>
    public const string BrushName = "Sphere";

    public float tempRatio;
    public bool isEnd;
    public FaceController? faceController;
    public PaintCoverage? changeCounter;
    public float cdTime;

    protected override void OnStart() => changeCounter = GetComponent<PaintCoverage>();

    protected override void OnUpdate()
    {
        float r = changeCounter?.ratio ?? 0f;
        tempRatio = r;
        // Zero, which a missing coverage component also gives, never counts as done: 0.79 ends the
        // level, 0.8 does not.
        if (r > 0f && r < DoneBelow && !isEnd)
        {
            isEnd = true;
            faceController?.EndChangeFace_2();
        }

        cdTime += Time.DeltaTime;
    }

    protected override void OnCollisionStay(Collision collision) => Stroke(collision.GameObject);

    protected override void OnTriggerStay(Collider other) => Stroke(other.GameObject);

    private void Stroke(GameObject other)
    {
        // Contacts within 0.1 seconds of the last pulse are dropped, so a brush resting on the
        // face pulses at intervals instead of on every report.
        if (other.Name != BrushName || cdTime <= HapticGap)
        {
            return;
        }

        cdTime = 0f;
        var haptics = PlatformServices.Haptics(Context);
        haptics.StopAll();
        haptics.Play(HapticKind.SoftImpact);
    }
}
