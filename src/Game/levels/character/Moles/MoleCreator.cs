/*
 * Cycles one hole's moles through rise, stay and fall, with currentMole as the switch: while it is
 * null OnUpdate may call Raise, otherwise it runs the stay clock. MoleHide is reached both from
 * that clock and from a Mole that has been hit. The tweens' completion callbacks finish each step,
 * and isMoveClear stays false until then so that no second move starts midway.
 */
using Handful.Engine.Core;
using Handful.Engine.Motion;

namespace Handful.Game.Levels.Character.Moles;

/// <summary>
/// One hole: after a random first wait it raises one of its moles, keeps it up for a few
/// seconds and lowers it again (at once when it is hit), then raises the next.
/// </summary>
public sealed class MoleCreator : Component
{
    public const float RiseSeconds = 1f;
    public const float FallSeconds = 0.5f;
    public const float FirstWaitMost = 1f;
    public const float StayUpLeast = 3f;
    public const float StayUpMost = 6f;
    public const int Variants = 3;

    public bool isChangePositon;
    public Transform? moleHideTransform;
    public Transform? moleAppearTransform;
    public GameObject[] moles = Array.Empty<GameObject>();
    public GameObject? currentMole;
    public bool canCreate;
    public bool isAppear;
    public bool isMoveClear;
    public float canCreateTime;
    public float appearTime;
    public float AppearTime;

    protected override void OnCreate() => canCreateTime = Rng.Range(0f, FirstWaitMost);

    protected override void OnUpdate()
    {
        canCreateTime -= Time.DeltaTime;
        if (canCreateTime < 0f)
        {
            // Frame times cannot bring so large a number below zero, so the wait ends once;
            // canCreate then stays true and later moles need no wait.
            canCreateTime = float.MaxValue;
            canCreate = true;
        }

        if (currentMole == null && canCreate)
        {
            Raise();
            return;
        }

        if (appearTime > AppearTime)
        {
            // Set back even when MoleHide refuses, so the next try comes only after AppearTime has
            // run again.
            appearTime = 0f;
            MoleHide();
        }

        appearTime += Time.DeltaTime;
    }

    private void Raise()
    {
        if (moles.Length == 0 || moleHideTransform == null || moleAppearTransform == null)
        {
            return;
        }

        int pick = Rng.Range(0, Math.Min(Variants, moles.Length));
        // Also puts away the mole lowered last, which is still active in the hole.
        foreach (var mole in moles)
        {
            mole.Transform.Position = moleHideTransform.Position;
            mole.SetActive(false);
        }

        var chosen = moles[pick];
        currentMole = chosen;
        chosen.SetActive(true);
        isMoveClear = false;
        chosen.Transform.MoveTo(moleAppearTransform.Position, RiseSeconds).SetLink(chosen).OnComplete(() =>
        {
            isAppear = true;
            isMoveClear = true;
            AppearTime = Rng.Range(StayUpLeast, StayUpMost);
            if (chosen.GetComponent<Mole>() is { } up)
            {
                // Clearing isDead lets a mole that was hit on an earlier rise count again.
                up.isDead = false;
                up.canBeDead = true;
            }
        });
    }

    /// <summary>Lowers the mole that is up, when this hole's moles go down at all and none is moving.</summary>
    public void MoleHide()
    {
        if (!isChangePositon || !isAppear || !isMoveClear || currentMole == null || moleHideTransform == null)
        {
            return;
        }

        isMoveClear = false;
        currentMole.Transform.MoveTo(moleHideTransform.Position, FallSeconds).SetLink(currentMole).OnComplete(() =>
        {
            // Emptying currentMole lets OnUpdate raise the next mole, so it waits for the fall to
            // end.
            currentMole = null;
            isAppear = false;
            isMoveClear = true;
        });
    }
}
