/*
 * Checks how ObjectPool hands out copies of a template, takes them back after a delay, and limits
 * how many it keeps. Open loads a scene holding one pool and an inactive template, and the tests
 * reach these through the Pool property and the static drop field. Returned objects wait in queues
 * keyed by object name, which Idle counts. The put-back is delayed in game time, so a test has to
 * run frames between PutObject and its checks.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Scenes;
using Handful.Game.Services;

namespace Handful.Game.Tests.GameServices;

public class ObjectPoolTests
{
    /// <summary>
    /// Assigned while Level builds a scene, so it is null until Open has run, and each new scene
    /// replaces it.
    /// </summary>
    private static GameObject? drop;

    private static readonly Action<SceneBuilder> Level = b =>
    {
        b.Object("Pool").AddComponent<ObjectPool>();
        drop = b.Object("Drop");
        // The template is inactive, so GetObject has to switch its copies on itself.
        drop.SetActive(false);
    };

    private static ObjectPool Pool => ObjectPool.INSTANCE!;

    private static ServicesHarness Open()
    {
        var h = ServicesHarness.Start(level: Level);
        h.Enter();
        return h;
    }

    /// <summary>
    /// A name that has no queue yet counts as zero, the same as an empty queue.
    /// </summary>
    private static int Idle(string name = "Drop") => Pool.pool.TryGetValue(name, out var q) ? q.Count : 0;

    [Fact]
    public void A_returned_drop_is_switched_off_after_its_delay_and_handed_out_again()
    {
        using var h = Open();
        var first = Pool.GetObject(drop!, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        Assert.Equal("Drop", first.Name);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);

        Pool.PutObject(first, 2f);
        // 1.9 and then 0.2 seconds bracket the two-second delay: the drop stays on and out of the
        // queue until it has passed.
        h.RunSecondsOf(1.9);
        Assert.True(first.ActiveSelf);
        Assert.Equal(0, Idle());
        h.RunSecondsOf(0.2);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, Idle());

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var again = Pool.GetObject(drop!, new Vector3(-4f, 0f, 0f), rotation);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(-4f, 0f, 0f), again.Transform.Position);
        // For unit quaternions a dot product near one means the same rotation; the margin allows
        // for float rounding.
        Assert.True(Quaternion.Dot(rotation, again.Transform.Rotation) > 0.9999f);
        Assert.Equal(0, Idle());
    }

    /// <summary>
    /// Negative values are clamped to zero, so -5 reads back as 0, and the public maxCount field
    /// must hold the clamped value too.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void MaxCount_is_never_negative(int set, int read)
    {
        using var h = Open();
        Pool.MaxCount = set;
        Assert.Equal(read, Pool.MaxCount);
        Assert.Equal(read, Pool.maxCount);
    }

    [Fact]
    public void With_MaxCount_zero_every_return_is_destroyed_after_its_delay()
    {
        using var h = Open();
        // An empty queue already meets a limit of zero, so nothing is ever kept. The object still
        // lives out its delay before it is destroyed.
        Pool.MaxCount = 0;
        var a = Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity);
        Pool.PutObject(a, 1f);
        h.RunSecondsOf(0.9);
        Assert.False(a.IsDestroyed);
        h.RunSecondsOf(0.2);
        Assert.True(a.IsDestroyed);
        Assert.Equal(0, Idle());
        Assert.NotSame(a, Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void The_queue_length_is_checked_at_return_time_so_a_burst_can_overfill()
    {
        using var h = Open();
        Pool.MaxCount = 1;
        var drops = Enumerable.Range(0, 3).Select(_ => Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity)).ToList();
        foreach (var d in drops)
        {
            // All three returns happen while the queue is empty, so each finds 0 below the limit
            // of 1 and is accepted. Half a second later all three are queued.
            Pool.PutObject(d, 0.5f);
        }

        h.RunSecondsOf(0.6);
        Assert.Equal(3, Idle());
        Assert.All(drops, d => Assert.False(d.IsDestroyed));

        // Now the queue is full: the next return goes for good.
        var extra = Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity);
        // Taking one out leaves two, still at or over the limit of 1, so returning it destroys it.
        Assert.Equal(2, Idle());
        Pool.PutObject(extra, 0.5f);
        h.RunSecondsOf(0.6);
        Assert.True(extra.IsDestroyed);
    }

    [Fact]
    public void Preload_queues_inactive_copies_named_after_the_template()
    {
        using var h = Open();
        Pool.Preload(drop!, 4);
        Assert.Equal(4, Idle());
        Assert.All(Pool.pool["Drop"], d => Assert.Equal(("Drop", false), (d.Name, d.ActiveSelf)));
    }

    [Fact]
    public void The_put_back_waits_in_game_time_and_skips_a_drop_destroyed_meanwhile()
    {
        using var h = Open();
        var kept = Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity);
        var gone = Pool.GetObject(drop!, Vector3.Zero, Quaternion.Identity);
        Pool.PutObject(kept, 1f);
        Pool.PutObject(gone, 1f);
        // With game time stopped, three seconds of frames do not use up any of the one-second
        // delay.
        Time.TimeScale = 0f;
        h.RunSecondsOf(3);
        Assert.True(kept.ActiveSelf);

        World.Destroy(gone);
        Time.TimeScale = 1f;
        h.RunSecondsOf(1.1);
        Assert.False(kept.ActiveSelf);
        // Only the surviving drop may be queued; a destroyed one in the queue would later be
        // handed out by GetObject.
        Assert.Equal(new[] { kept }, Pool.pool["Drop"]);
    }

    [Fact]
    public void Two_templates_with_one_name_share_a_queue_and_a_reused_drop_keeps_its_state()
    {
        using var h = Open();
        // A separate template that shares only its name with the scene's drop. Its scale of 3
        // marks its copies, and GetObject sets position and rotation but not scale, so the mark
        // survives reuse.
        var other = new GameObject("Drop");
        other.Transform.LocalScale = new Vector3(3f);
        var big = Pool.GetObject(other, Vector3.Zero, Quaternion.Identity);
        Pool.PutObject(big, 0f);
        h.Host.RunFrame();

        var handed = Pool.GetObject(drop!, Vector3.One, Quaternion.Identity);
        Assert.Same(big, handed);
        Assert.Equal(new Vector3(3f), handed.Transform.LocalScale);
    }

    [Fact]
    public void The_pool_resource_makes_the_scene_pool_and_a_second_pool_removes_itself()
    {
        using var h = ServicesHarness.Start(level: _ => { });
        h.Enter();
        Assert.Null(ObjectPool.INSTANCE);

        var first = World.Instantiate(h.Context.Resources.Load<GameObject>(ObjectPool.ResourcePath)!);
        h.Host.RunFrame();
        var pool = ObjectPool.INSTANCE;
        Assert.NotNull(pool);
        Assert.Same(first, pool!.GameObject);

        // The newcomer has to remove itself and leave INSTANCE alone, or objects already queued in
        // the first pool would be out of reach.
        World.Instantiate(h.Context.Resources.Load<GameObject>(ObjectPool.ResourcePath)!);
        h.Host.RunFrame();
        Assert.Same(pool, ObjectPool.INSTANCE);
        Assert.Single(World.FindObjectsOfType<ObjectPool>());

        // One pool per scene: the next scene starts without it.
        h.Enter(2);
        Assert.Null(ObjectPool.INSTANCE);
    }
}
