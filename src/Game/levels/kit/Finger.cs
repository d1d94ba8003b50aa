using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// One finger: three joints from the palm outward and two stored poses. Each frame the joints
/// snap or ease to the chosen pose. Angles ease as plain numbers (not along the shorter arc), so
/// the stored poses use angles close to what the joints read back (each in [0, 360)).
/// </summary>
public sealed class Finger : Component
{
    public Transform? fingerPart_1;
    public Transform? fingerPart_2;
    public Transform? fingerPart_3;
    public float changeSpeed = 1f;
    public Vector3[] gripRotations = new Vector3[3];
    public Vector3[] openRotations = new Vector3[3];
    public Vector3[] targetRotations = new Vector3[3];
    public bool isLerp;
    public bool DoMove = true;
    public bool isTarget;

    protected override void OnCreate()
    {
        if (!isTarget)
        {
            targetRotations = openRotations;
        }
    }

    public void ChangePoseGrip() => targetRotations = gripRotations;

    public void ChangePoseOpen() => targetRotations = openRotations;

    protected override void OnUpdate()
    {
        if (!DoMove)
        {
            return;
        }

        if (!isLerp)
        {
            Snap(fingerPart_3, 2);
            Snap(fingerPart_2, 1);
            Snap(fingerPart_1, 0);
            return;
        }

        float f = Math.Clamp(Time.DeltaTime * changeSpeed, 0f, 1f);
        Ease(fingerPart_1, 0, f);
        Ease(fingerPart_2, 1, f);
        Ease(fingerPart_3, 2, f);
    }

    private void Snap(Transform? joint, int entry)
    {
        if (joint != null && entry < targetRotations.Length)
        {
            joint.LocalRotation = EulerMath.FromEuler(targetRotations[entry]);
        }
    }

    private void Ease(Transform? joint, int entry, float f)
    {
        if (joint == null || entry >= targetRotations.Length)
        {
            return;
        }

        var current = joint.LocalEulerAngles;
        var target = targetRotations[entry];
        if (Vector3.Distance(current, target) > 1f)
        {
            joint.LocalRotation = EulerMath.FromEuler(Vector3.Lerp(current, target, f));
        }
    }
}
