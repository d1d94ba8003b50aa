using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Autoplay;

namespace Handful.Game.Scenes.Grooming;

/// <summary>
/// The barber scenes as a player does them: run the clipper's blade to the nearest lock still on
/// the head in the chair, then the next, until the head is done; in a queue, wait for the next
/// customer to reach the chair and go again.
/// </summary>
public static class BarberPlay
{
    /// <summary>A lock the blade has been on this long without cutting is out of reach; try another.</summary>
    public const float GiveUpOnPiece = 1.5f;

    public static readonly PlayThrough Win = new ScriptedPlay(Cut);

    private static IEnumerable<PointerFrame> Cut(PlayView view)
    {
        var h = view.Handles<BarberHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        // Nothing cuts in the scene's first second.
        foreach (var f in view.Wait(1f))
        {
            yield return f;
        }

        foreach (var customer in h.Customers)
        {
            foreach (var f in Sweep.UntilSeated(view, customer.Root))
            {
                yield return f;
            }

            var missed = new HashSet<Transform>();
            float end = Time.Elapsed + 30f;
            while (!customer.Done && !PlayView.Ended && Time.Elapsed < end)
            {
                var aim = Nearest(view, h.Blade, customer.Uncut.Where(p => !missed.Contains(p)));
                if (aim == null)
                {
                    missed.Clear();
                    continue;
                }

                foreach (var f in view.Steer(() => aim.Position, 600f, 2f, GiveUpOnPiece, done: () => IsCut(aim), tool: () => h.Blade.Position))
                {
                    yield return f;
                }

                if (!IsCut(aim))
                {
                    missed.Add(aim);
                }
            }

            if (!customer.Done && !PlayView.Ended)
            {
                throw new PlayStepFailed("cut the customer's " + (customer.Hair != null ? "hair" : "beard"), 30f);
            }
        }

        foreach (var f in view.Release())
        {
            yield return f;
        }

        foreach (var f in view.UntilEnded())
        {
            yield return f;
        }
    }


    private static bool IsCut(Transform piece) =>
        piece.GameObject.GetComponent<Levels.Character.Grooming.HairPart>()?.isDead
        ?? piece.GameObject.GetComponent<Levels.Character.Grooming.BeardPart>()?.isDead
        ?? true;

    private static Transform? Nearest(PlayView view, Transform blade, IEnumerable<Transform> pieces)
    {
        var from = view.ScreenOf(blade.Position);
        return pieces.OrderBy(p => Vector2.Distance(view.ScreenOf(p.Position), from)).FirstOrDefault();
    }
}
