using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Game.Levels.Physics.Stacking;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Rescue;

/// <summary>
/// A crying baby waiting for his toy. Once the toy has landed in his hands (the goal on
/// <see cref="WinTrigger"/> reports it settled), the tears go, the happy effect shows and he
/// bounces for joy; the goal itself wins the level.
/// </summary>
public sealed class BabyController : Component
{
    public const string WinParameter = "Win";

    public GameObject? WinTrigger;
    public GameObject? SadFX;
    public GameObject? HappyFX;
    private bool isWin;

    [NotCopied] private Topping? goal;

    public bool IsWin => isWin;

    protected override void OnUpdate()
    {
        goal ??= WinTrigger?.GetComponent<Topping>();
        if (isWin || goal is not { isFreezeCups: true })
        {
            return;
        }

        isWin = true;
        Haptics.Success();
        SadFX?.SetActive(false);
        HappyFX?.SetActive(true);
        GetComponent<Animator>()?.SetBool(WinParameter, true);
    }
}
