using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// How the player's body answers the end of a level, so the result reads from behind him as well
/// as from the front: on a win he punches his free arm up, on a loss his head drops. The scene
/// says what counts as either; his face answers through <see cref="ResultFace"/>.
/// </summary>
public sealed class Cheer : Component
{
    public const float PoseSeconds = 0.35f;

    public Transform? arm;
    public Transform? forearm;
    public Vector3 armUp = new(0f, 0f, 150f);
    public Vector3 forearmUp = new(0f, 0f, 20f);
    public Transform? head;
    public Vector3 headDown = new(25f, 0f, 0f);
    public Func<bool>? won;
    public Func<bool>? lost;
    public bool isShown;

    protected override void OnUpdate()
    {
        if (isShown)
        {
            return;
        }

        if (won?.Invoke() == true)
        {
            isShown = true;
            arm?.LocalRotateTo(armUp, PoseSeconds).SetEase(Ease.OutBack).SetLink(GameObject);
            forearm?.LocalRotateTo(forearmUp, PoseSeconds).SetEase(Ease.OutBack).SetLink(GameObject);
        }
        else if (lost?.Invoke() == true)
        {
            isShown = true;
            head?.LocalRotateTo(headDown, PoseSeconds * 2f).SetLink(GameObject);
        }
    }
}
