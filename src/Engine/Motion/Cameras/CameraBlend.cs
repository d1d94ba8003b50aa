namespace Handful.Engine.Motion;

/// <summary>How the brain moves to a newly live rig: a cut (0 s) or an eased move over some seconds.</summary>
public readonly record struct CameraBlend(float Seconds, Ease Ease = Ease.InOutSine)
{
    public static readonly CameraBlend Cut = new(0f);

    public bool IsCut => Seconds <= 0f;
}
