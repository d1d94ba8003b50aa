/*
 * Hands the continue tap to the complete page's NoADButtonClick and hides its own object once the
 * page leaves its gold state.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Flow;

/// <summary>Takes the tripled reward of the ×3 variant.</summary>
public sealed class ADButtonWithPlusContinue : Component
{
    [NotCopied] public Complete? complete;
    [NotCopied] public Button? button;

    protected override void OnStart()
    {
        complete = GetComponentInParent<Complete>();
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnGoldContinueClick);
    }

    protected override void OnUpdate()
    {
        if (complete != null && complete.currentCompleteState != Complete.CompleteState.GoldCountPage)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Nothing is multiplied here, because GetReward has already tripled the page's
    /// completeAddNumber.
    /// </summary>
    public void OnGoldContinueClick() => complete?.NoADButtonClick();
}
