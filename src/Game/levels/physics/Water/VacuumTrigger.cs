/*
 * OnStart counts the children of the object named Trash and schedules StartVacuum. After that,
 * each collider on the Body layer that enters is counted, disabled and tweened into the mouth, and
 * the end of its move compares count with sum to decide the win. OnUpdate only reopens the haptic
 * gate.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Water;

/// <summary>
/// A vacuum's mouth: two seconds in it starts sucking, and each piece of trash it touches is
/// pulled in, spinning and shrinking; when the last piece is in, the floor is clean and the level won.
/// </summary>
public sealed class VacuumTrigger : Component
{
    public const string TrashName = "Trash";
    public const float StartAfter = 2f;
    public const float HapticGap = 0.1f;
    public const float ShrinkAfter = 0.3f;
    public const float ShrinkSeconds = 1f;
    public const float SuckSeconds = 1.5f;

    public int count;
    public int sum;
    public bool isStart;
    public Transform? trash;
    public float cdTime;
    public bool canHaptic;

    protected override void OnStart()
    {
        trash = World.Find(TrashName)?.Transform;
        // Taken once at the start, because swallowed pieces are reparented to the mouth and would
        // be missing from a later child count.
        sum = trash?.ChildCount ?? 0;
        Invoke(StartVacuum, StartAfter);
    }

    public void StartVacuum() => isStart = true;

    protected override void OnUpdate()
    {
        if (canHaptic)
        {
            return;
        }

        cdTime += Time.DeltaTime;
        if (cdTime > HapticGap)
        {
            canHaptic = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isStart || other.GameObject.Layer != GameLayers.Body)
        {
            return;
        }

        count += 1;
        if (canHaptic)
        {
            Haptics.RigidImpact();
            canHaptic = false;
            cdTime = 0f;
        }

        // Keeps the same piece from entering again and being counted twice.
        other.Enabled = false;
        var item = other.Transform;
        // Must come before the local move, whose zero is then the mouth itself, even while the
        // vacuum is being moved.
        item.SetParent(Transform, true);
        // Shrinking runs from 0.3 s to 1.3 s, so the piece has vanished before its 1.5 s move
        // ends.
        Invoke(() => item.ScaleTo(0f, ShrinkSeconds), ShrinkAfter);
        item.ShakeRotation(1f, 90f, 10, 90f, true);
        item.LocalMoveTo(Vector3.Zero, SuckSeconds).SetEase(Ease.InCirc).OnComplete(() =>
        {
            if (count == sum)
            {
                MainCamera.INSTANCE?.Win();
            }
        });
    }
}
