/*
 * ToiletTrigger calls DoChange for each plunge, and change_count picks the stage: the first two
 * move the blockage along change_locations, the third wins and turns on can_create_poop. From then
 * on OnUpdate throws out a lump at each SpurtGap. Plunges and spurts share the one timer,
 * change_cooldown.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// The blockage in the pipe: three plunges, at least 1.5 s apart, work it down the pipe and away,
/// which wins; then the unblocked toilet spurts what was stuck in it.
/// </summary>
public sealed class PipelineScaleChange : Component
{
    public const float PlungeGap = 1.5f;
    public const float MoveSeconds = 1f;
    public const float GoneScale = 0.01f;
    public const float GoneSeconds = 0.3f;
    public const float WinDelay = 2f;
    public const float SpurtGap = 0.3f;
    public const float SpurtSeconds = 3f;
    public const float SpurtUp = 5f;

    public bool can_create_poop;
    public GameObject[] poop_prefab = System.Array.Empty<GameObject>();
    public Transform? poop_create_location;
    public int change_count;
    public Transform[] change_locations = System.Array.Empty<Transform>();
    /// <summary>
    /// Starts above PlungeGap, so the very first plunge is accepted without a wait.
    /// </summary>
    public float change_cooldown = 2f;

    protected override void OnUpdate()
    {
        change_cooldown += Time.DeltaTime;
        if (can_create_poop && change_cooldown > SpurtGap)
        {
            // Resetting the shared timer every 0.3 s also keeps it below PlungeGap, so barring a
            // very long frame DoChange turns away further plunges once the spurting has begun.
            change_cooldown = 0f;
            Spurt();
        }
    }

    public void DoChange()
    {
        if (change_cooldown <= PlungeGap)
        {
            return;
        }

        Haptics.MediumImpact();
        change_cooldown = 0f;
        switch (change_count)
        {
            // With too few locations no case matches and nothing moves, but the count below still
            // advances, so the third plunge can still win.
            case 0 when change_locations.Length > 1:
                Transform.MoveTo(change_locations[1].Position, MoveSeconds);
                break;
            case 1 when change_locations.Length > 2:
                // The shrink waits for the move to finish: 1 s plus 0.3 s ends before the next
                // plunge is allowed at 1.5 s.
                Transform.MoveTo(change_locations[2].Position, MoveSeconds).OnComplete(() =>
                {
                    if (GetComponent<Animator>() is { } animator)
                    {
                        animator.Enabled = false;
                    }

                    Transform.ScaleTo(GoneScale, GoneSeconds);
                });
                break;
            case 2:
                MainCamera.INSTANCE?.Win(WinDelay);
                can_create_poop = true;
                break;
        }

        Haptics.SoftImpact();
        change_count += 1;
    }

    private void Spurt()
    {
        if (poop_prefab.Length == 0 || poop_create_location == null)
        {
            return;
        }

        // At most the first five prefabs are candidates; a shorter array narrows the range to its
        // own length.
        var template = poop_prefab[Rng.Range(0, Math.Min(5, poop_prefab.Length))];
        var lump = Instantiate(template, poop_create_location.Position, Quaternion.Identity);
        lump.SetActive(true);
        Destroy(lump, SpurtSeconds);
        if (lump.GetComponent<Rigidbody>() is { } body)
        {
            float a = Rng.Range(-2, 2), b = Rng.Range(-2, 2), c = Rng.Range(-2, 2);
            body.AddTorque(a * Vector3.One, ForceMode.Impulse);
            body.AddForce(new Vector3(b, SpurtUp, c), ForceMode.Impulse);
        }
    }
}
