using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// The opponent in an arm-wrestling match. After <see cref="timer"/> seconds of play he starts
/// pushing both clasped forearms back toward the player's side, a little every physics step. The
/// right forearm's angle decides the match: pinned on the opponent's side wins, on the player's loses.
/// </summary>
public sealed class ArmWrestling : Component
{
    public const float PushPerStep = -0.6f;

    /// <summary>The right forearm's world Euler z, in degrees, that wins (exclusive bounds).</summary>
    public static readonly (float Low, float High) WinSpan = (180f, 290f);

    /// <summary>The right forearm's world Euler z, in degrees, that loses (exclusive bounds).</summary>
    public static readonly (float Low, float High) LoseSpan = (80f, 180f);

    public Transform? lForeArm;
    public Transform? rForeArm;
    private bool game;
    private bool start;
    public float timer = 1f;
    public CanvasGroup? canvas;

    public bool Decided => game;

    public bool Pushing => start;

    protected override void OnPhysicsStep()
    {
        if (game || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        timer -= Time.FixedDeltaTime;
        if (timer < 0f)
        {
            start = true;
        }

        if (start && lForeArm != null)
        {
            var pivot = lForeArm.Position;
            lForeArm.RotateAround(pivot, Vector3.UnitZ, PushPerStep);
            rForeArm?.RotateAround(pivot, Vector3.UnitZ, PushPerStep);
        }
    }

    protected override void OnUpdate()
    {
        if (game || rForeArm == null)
        {
            return;
        }

        float z = rForeArm.EulerAngles.Z;
        if (z > WinSpan.Low && z < WinSpan.High)
        {
            MainCamera.INSTANCE?.Win();
            Decide();
        }
        else if (z > LoseSpan.Low && z < LoseSpan.High)
        {
            MainCamera.INSTANCE?.Lose();
            Decide();
        }
    }

    private void Decide()
    {
        game = true;
        if (canvas != null)
        {
            canvas.Alpha = 0f;
            canvas.Interactable = false;
            canvas.BlocksRaycasts = false;
            canvas.GameObject.SetActive(false);
        }
    }
}
