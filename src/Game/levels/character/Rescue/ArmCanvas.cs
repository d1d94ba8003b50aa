using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The arm-wrestling button panel. Hidden and dead until play begins, then it fades in; each tap
/// on its button shoves both clasped forearms a further 20 degrees toward the opponent's side.
/// </summary>
public sealed class ArmCanvas : Component
{
    public const float FadeSeconds = 0.5f;
    public const float ShoveDegrees = 20f;
    public const float ShoveSeconds = 0.5f;

    private bool show;
    public CanvasGroup? group;
    public Button? button;
    public Transform? lForeArm;
    public Transform? rForeArm;

    public bool Shown => show;

    protected override void OnCreate()
    {
        group = GetComponent<CanvasGroup>();
        button = GetComponentInChildren<Button>(true);
        if (group != null)
        {
            group.Alpha = 0f;
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }

        button?.OnClick.AddListener(Wrestle);
    }

    protected override void OnUpdate()
    {
        if (show || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        show = true;
        if (group != null)
        {
            group.FadeTo(1f, FadeSeconds);
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
    }

    public void Wrestle()
    {
        Shove(lForeArm);
        Shove(rForeArm);
    }

    // Turned about the world's z axis by what the tween has added since its last frame, so
    // shoves and the opponent's push add up instead of overwriting one another.
    private static void Shove(Transform? forearm)
    {
        if (forearm == null)
        {
            return;
        }

        float turned = 0f;
        Tweens.Value(0f, ShoveDegrees, ShoveSeconds, v =>
        {
            if (forearm.Alive())
            {
                forearm.Rotate(Vector3.UnitZ, v - turned, Space.World);
            }

            turned = v;
        }).SetLink(forearm.GameObject);
    }
}
