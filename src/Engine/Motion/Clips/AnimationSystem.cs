/*
 * Players enter through Track and stay listed, even while disabled, until they are destroyed.
 * Update runs the directors, then the clip players and animators, and finally drops destroyed
 * entries. The list gives the tick order and the set guards against duplicates, so both must
 * change together.
 */
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Advances clip players, animators and directors on scaled time in the frame's update stage,
/// after the components' updates, so late updates (a ragdoll copy following the bones) see this
/// frame's pose. Directors go first: their markers may start clips or set parameters.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Component> tracked = new();
    private readonly HashSet<Component> known = new();

    public override int Order => 10;

    internal void Track(Component player)
    {
        if (known.Add(player))
        {
            tracked.Add(player);
        }
    }

    protected internal override void Update()
    {
        float dt = Context.Clock.FrameDelta;
        // The count is fixed before ticking, so a player first tracked during a tick waits for the
        // next frame. Indexing also lets Track append meanwhile, which would break a foreach.
        int count = tracked.Count;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                var c = tracked[i];
                if (c.IsDestroyed || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Catching per component lets the remaining players advance when one throws; the
                // failed one stays tracked and is tried again next frame.
                try
                {
                    if (pass == 0 && c is Director d)
                    {
                        d.Tick(dt);
                    }
                    else if (pass == 1)
                    {
                        Tick(c, dt);
                    }
                }
                catch (Exception e)
                {
                    Log.Error($"Animation of '{c.GameObject.Name}' failed: {e}");
                }
            }
        }

        // Compacts in place, keeping the order: A, destroyed B, C becomes A, C, and the leftover
        // tail is cut off. It reads up to the current count, so players added during the ticks
        // survive.
        int write = 0;
        for (int read = 0; read < tracked.Count; read++)
        {
            var c = tracked[read];
            if (c.IsDestroyed)
            {
                known.Remove(c);
                continue;
            }

            tracked[write++] = c;
        }

        if (write < tracked.Count)
        {
            tracked.RemoveRange(write, tracked.Count - write);
        }
    }

    private static void Tick(Component c, float dt)
    {
        switch (c)
        {
            case ClipPlayer p:
                p.Tick(dt);
                break;
            case Animator a:
                a.Tick(dt);
                break;
        }
    }

    protected internal override void SceneUnloaded()
    {
        tracked.RemoveAll(c => c.IsDestroyed);
        known.RemoveWhere(c => c.IsDestroyed);
    }
}
