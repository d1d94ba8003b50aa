using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Simulation.Slicing;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A guillotine blade that drops on a timer: it rests up for <see cref="delayTime"/>, falls in
/// half a second, rests down half a second, and takes two seconds to climb back. Its knife cuts
/// only while the blade is falling, so a hand under the resting or rising blade is safe.
/// </summary>
public sealed class Guilhotina : Component
{
    /// <summary>Where the blade lands, in its parent's space.</summary>
    public static readonly Vector3 DownAt = new(0f, 0f, 12f);

    public const float FallSeconds = 0.5f;
    public const float RestDownSeconds = 0.5f;
    public const float RiseSeconds = 2f;

    public Knife? bzKnife;
    public float delayTime = 1f;
    public float _delayTime;
    public bool isDown;
    public bool isOrigin = true;

    protected override void OnStart() => bzKnife ??= GetComponent<Knife>();

    protected override void OnUpdate()
    {
        if (_delayTime > delayTime && isOrigin)
        {
            Drop();
        }

        _delayTime += Time.DeltaTime;
    }

    private void Drop()
    {
        isDown = true;
        isOrigin = false;
        SetSlice(1);
        Transform.LocalMoveTo(DownAt, FallSeconds).SetEase(Ease.InCubic).SetLink(GameObject).OnComplete(Landed);
    }

    private void Landed()
    {
        SetSlice(0);
        isDown = false;
        Transform.LocalMoveTo(Vector3.Zero, RiseSeconds).SetDelay(RestDownSeconds).SetLink(GameObject).OnComplete(BackUp);
    }

    private void BackUp()
    {
        isOrigin = true;
        _delayTime = 0f;
    }

    private void SetSlice(int id)
    {
        if (bzKnife != null)
        {
            bzKnife.SliceId = id;
        }
    }
}
