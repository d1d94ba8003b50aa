using System.Numerics;
using Handful.Game.Autoplay;
using Handful.Game.Levels.Physics.Money;

namespace Handful.Game.Scenes.Rescue;

/// <summary>Scene 7: fetch each bill while the blade is down or climbing, and carry it out past the table's edge; or leave the hand under the blade.</summary>
public static class CashPlay
{
    public static readonly PlayThrough Win = new ScriptedPlay(Grab);
    public static readonly PlayThrough Lose = new ScriptedPlay(StayUnder);

    private static IEnumerable<PointerFrame> Grab(PlayView view)
    {
        var h = view.Handles<CashHandles>();
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        for (int trip = 0; trip < h.Bills.Count; trip++)
        {
            // Whichever bill is still on the table; a hand over both takes the one it touches.
            var bill = h.Bills.First(b => !b.isCatch);
            foreach (var f in view.Step("the blade has fallen", () => !h.Blade.isOrigin && !h.Blade.isDown, 6f))
            {
                yield return f;
            }

            foreach (var f in view.Carry("take a bill", () => bill.Transform.Position + new Vector3(0.03f, 0.05f, 0f), () => h.Arm.isCarry, pixelsPerSecond: 700f, maxSeconds: 3f))
            {
                yield return f;
            }

            int delivered = h.Arm.dollarCurrentNumber;
            foreach (var f in view.Carry("carry it out off the table", () => h.Exit.Transform.Position + new Vector3(0.5f, -0.15f, 0f), () => h.Arm.dollarCurrentNumber > delivered, pixelsPerSecond: 700f, maxSeconds: 3f))
            {
                yield return f;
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

    private static IEnumerable<PointerFrame> StayUnder(PlayView view)
    {
        var h = view.Handles<CashHandles>();
        Dollar bill = h.Bills[0];
        foreach (var f in view.Grab())
        {
            yield return f;
        }

        foreach (var f in view.Step("the blade has fallen", () => !h.Blade.isOrigin && !h.Blade.isDown, 6f))
        {
            yield return f;
        }

        var lay = bill.Transform.Position;
        foreach (var f in view.Carry("take a bill", () => bill.Transform.Position + new Vector3(0.03f, 0.05f, 0f), () => h.Arm.isCarry || h.Arm.isDead, pixelsPerSecond: 700f, maxSeconds: 3f))
        {
            yield return f;
        }

        // Then wait with the bill back where it lay, the forearm under the blade's path.
        var under = lay + new Vector3(-0.02f, 0.05f, 0f);
        foreach (var f in view.Carry("stay under the blade", () => under, () => h.Arm.isDead, pixelsPerSecond: 400f, maxSeconds: 8f))
        {
            yield return f;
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
}
