/*
 * Reads the level's locked and cleared state from SLManager every frame, so the icons and the
 * button follow progress made elsewhere, such as an unlock by the big button. A click replays a
 * cleared level, or hands over to the first open level of the series.
 */
using Handful.Engine.Core;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Flow;

namespace Handful.Game.Modes.Cat;

/// <summary>One cat level in the shop's list: locked, open or cleared. A cleared level replays itself.</summary>
public sealed class CatLevelItemButton : Component
{
    public CatLevelBigButton? bigButton;
    public GameObject? inCompleteIcon;
    public GameObject? completeIcon;
    public GameObject? preLockIcon;
    /// <summary>
    /// A position in GameParameter.catLevelNumbers, not the scene number stored there.
    /// </summary>
    public int catLevelNumber;
    [NotCopied] public Button? thisButton;
    /// <summary>
    /// Locked until progress can be read, so the button cannot be pressed before then.
    /// </summary>
    public bool isLock = true;
    public bool isClear;

    protected override void OnStart()
    {
        thisButton = GetComponent<Button>();
        thisButton?.OnClick.AddListener(OnCatLevelButtonClick);
        InitCatLevelItem();
    }

    protected override void OnUpdate() => InitCatLevelItem();

    public void InitCatLevelItem()
    {
        if (SLManager.INSTANCE is { } progress)
        {
            isLock = progress.CatLevelIsLockAt(catLevelNumber);
            isClear = progress.CatLevelIsClearAt(catLevelNumber);
        }

        if (thisButton != null)
        {
            thisButton.Interactable = !isLock;
        }

        // The three conditions exclude one another, so exactly one state is shown: locked, cleared
        // or open.
        UIController.Show(preLockIcon, isLock);
        UIController.Show(completeIcon, !isLock && isClear);
        UIController.Show(inCompleteIcon, !isLock && !isClear);
    }

    public void OnCatLevelButtonClick()
    {
        if (SLManager.INSTANCE == null || isLock)
        {
            return;
        }

        if (isClear)
        {
            CatSeries.Enter(Context, catLevelNumber);
            return;
        }

        // An uncleared level does not load itself: with positions 2 and 4 open, pressing 4 enters
        // 2.
        if (bigButton != null && bigButton.seriesNumber == 0 && GetCurrentCatLevelScnen() is var open and >= 0)
        {
            CatSeries.Enter(Context, open);
        }
    }

    public int GetCurrentCatLevelScnen() => SLManager.INSTANCE is { } progress ? CatSeries.FirstOpenPosition(progress) : -1;
}
