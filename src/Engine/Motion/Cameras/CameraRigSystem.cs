/*
 * Enabled rigs and brains register here from their own enable and disable hooks, and timeline
 * shots arrive through SetShot and ClearShot. LateUpdate turns those lists into one pick, moves
 * that rig after its targets, then hands it to the active brains, which write the camera pose. The
 * rig must move before the brains run, because they read its transform.
 */
using Handful.Engine.Core;

namespace Handful.Engine.Motion;

/// <summary>
/// Keeps the enabled virtual cameras and brains, picks the live rig (a timeline shot first, then
/// the highest priority), and poses the brains in the frame's late stage on scaled time.
/// </summary>
public sealed class CameraRigSystem : EngineSystem
{
    private readonly List<VirtualCamera> rigs = new();
    private readonly List<CameraBrain> brains = new();
    /// <summary>
    /// Holds at most one entry per owner, oldest first, so the last entry with a living camera
    /// wins.
    /// </summary>
    private readonly List<(object Owner, VirtualCamera Camera, float Blend)> shots = new();
    private long order;

    public override int Order => 100;

    /// <summary>The rig the brains follow now.</summary>
    public VirtualCamera? Live { get; private set; }

    public IReadOnlyList<VirtualCamera> Rigs => rigs;

    /// <summary>
    /// A rig takes a new number each time it is enabled, so re-enabling one makes it win ties on
    /// priority.
    /// </summary>
    internal long NextOrder() => ++order;

    internal void Add(VirtualCamera rig)
    {
        if (!rigs.Contains(rig))
        {
            rigs.Add(rig);
        }
    }

    internal void Remove(VirtualCamera rig) => rigs.Remove(rig);

    internal void AddBrain(CameraBrain brain)
    {
        if (!brains.Contains(brain))
        {
            brains.Add(brain);
        }
    }

    internal void RemoveBrain(CameraBrain brain) => brains.Remove(brain);

    /// <summary>A timeline shot makes its rig live while it lasts; the latest shot wins.</summary>
    internal void SetShot(object owner, VirtualCamera camera, float blend)
    {
        // Owners match by reference. Repeating the same camera keeps the entry's place, so an
        // owner can call again without overtaking a later shot; a changed camera moves the entry
        // to the end, where it wins.
        for (int i = 0; i < shots.Count; i++)
        {
            if (shots[i].Owner == owner)
            {
                if (shots[i].Camera != camera)
                {
                    shots.RemoveAt(i);
                    shots.Add((owner, camera, blend));
                }

                return;
            }
        }

        shots.Add((owner, camera, blend));
    }

    internal void ClearShot(object owner)
    {
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            if (shots[i].Owner == owner)
            {
                shots.RemoveAt(i);
            }
        }
    }

    protected internal override void LateUpdate()
    {
        VirtualCamera? pick = null;
        float shotBlend = 0f;
        bool fromShot = false;
        for (int i = shots.Count - 1; i >= 0 && pick == null; i--)
        {
            if (shots[i].Camera.Alive())
            {
                pick = shots[i].Camera;
                shotBlend = shots[i].Blend;
                fromShot = true;
            }
        }

        foreach (var r in rigs)
        {
            // Priorities 10, 20, 20 with enable orders 1, 2, 3 pick the third rig.
            if (pick == null || r.Priority > pick.Priority || (r.Priority == pick.Priority && r.EnabledOrder > pick.EnabledOrder))
            {
                if (!fromShot)
                {
                    pick = r;
                }
            }
        }

        if (pick != null && !fromShot && !pick.IsActiveAndEnabled)
        {
            pick = null;
        }

        Live = pick;
        pick?.UpdateRig();
        float dt = Context.Clock.FrameDelta;
        foreach (var b in brains)
        {
            if (b.Alive() && b.IsActiveAndEnabled)
            {
                // A null pick is passed on too: the brain forgets its rig, and the next one starts
                // with a cut.
                b.Pose(pick, shotBlend, fromShot, dt);
            }
        }
    }

    protected internal override void SceneUnloaded()
    {
        rigs.RemoveAll(r => r.IsDestroyed);
        brains.RemoveAll(b => b.IsDestroyed);
        shots.RemoveAll(s => !s.Camera.Alive());
    }
}
