using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core;

namespace Handful.Game.Services;

/// <summary>
/// Recycles a level's stream of short-lived objects (drops): a returned object is switched off
/// after its delay and handed out again instead of a new copy. Copies are queued by name, so
/// every copy of one template shares a queue. One pool per level scene.
/// </summary>
public sealed class ObjectPool : Component
{
    /// <summary>The resource a level spawns when it finds no pool.</summary>
    public const string ResourcePath = "ObjectPool";

    public static ObjectPool? INSTANCE;

    public Dictionary<string, Queue<GameObject>> pool = new(StringComparer.Ordinal);
    public int maxCount = 300;

    // Returns waiting out their delay, by the game-time moment they are due. Kept here rather
    // than as one timed sequence per drop, so a steady stream of drops allocates nothing.
    private readonly List<(GameObject Go, float Due)> waiting = new();

    public int MaxCount
    {
        get => maxCount;
        set => maxCount = Math.Max(0, value);
    }

    /// <summary>Registers the pool template as the resource "ObjectPool".</summary>
    public static void RegisterResource(EngineContext context)
    {
        if (!context.Resources.Contains(ResourcePath))
        {
            context.Resources.RegisterTemplate(ResourcePath, () =>
            {
                var go = new GameObject(ResourcePath);
                go.AddComponent<ObjectPool>();
                return go;
            });
        }
    }

    protected override void OnCreate()
    {
        if (INSTANCE.Alive() && INSTANCE!.Context == Context && INSTANCE != this)
        {
            Destroy(this);
            return;
        }

        INSTANCE = this;
        InstanceReset.OnEnd(Context, static game =>
        {
            if (INSTANCE?.Context == game)
            {
                INSTANCE = null;
            }
        });
        pool = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
    }

    protected override void OnDestroyed()
    {
        if (INSTANCE == this)
        {
            INSTANCE = null;
        }
    }

    public GameObject GetObject(GameObject go, Vector3 position, Quaternion rotation)
    {
        var queue = QueueFor(go.Name);
        if (queue.Count > 0)
        {
            var reused = queue.Dequeue();
            reused.SetActive(true);
            reused.Transform.Position = position;
            reused.Transform.Rotation = rotation;
            return reused;
        }

        // Drop templates are often kept switched off in the scene; what is handed out is always live.
        var copy = Instantiate(go, position, rotation);
        copy.Name = go.Name;
        copy.SetActive(true);
        return copy;
    }

    public void PutObject(GameObject go, float t)
    {
        if (!pool.TryGetValue(go.Name, out var queue))
        {
            return;
        }

        // The length is compared now, not when the delay ends, so a burst of returns may overfill a little.
        if (queue.Count < maxCount)
        {
            waiting.Add((go, Time.Elapsed + t));
        }
        else
        {
            Destroy(go, t);
        }
    }

    public void Preload(GameObject go, int number)
    {
        var queue = QueueFor(go.Name);
        for (int i = 0; i < number; i++)
        {
            var copy = Instantiate(go);
            copy.Name = go.Name;
            copy.SetActive(false);
            queue.Enqueue(copy);
        }
    }

    private Queue<GameObject> QueueFor(string name)
    {
        if (!pool.TryGetValue(name, out var queue))
        {
            queue = new Queue<GameObject>();
            pool.Add(name, queue);
        }

        return queue;
    }

    protected override void OnUpdate()
    {
        float now = Time.Elapsed;
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            var (go, due) = waiting[i];
            if (due > now)
            {
                waiting[kept++] = waiting[i];
                continue;
            }

            // Someone else may have destroyed it while it waited.
            if (go.Alive())
            {
                go.SetActive(false);
                QueueFor(go.Name).Enqueue(go);
            }
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
