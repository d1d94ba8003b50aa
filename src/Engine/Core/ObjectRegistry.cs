/*
 * Turns changes in the active and enabled state of game objects into component hooks. Create puts
 * a component on the call lists its type needs, EnableNow queues its first-frame call, and
 * FlushStarts marks it started, after which the Walk calls reach it. Destruction runs in two
 * phases: QueueDestroy flags and queues a target, then FlushDestroys tears it down. Teardown
 * leaves dead entries in the lists, which walks and queries skip until Compact removes them. Scene
 * builds put off activation until ActivateBuildBatch, and template objects stay out of the lists
 * altogether.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Handful.Engine.Core;

/// <summary>
/// Every live object and component of one game, and the lifecycle that drives them.
/// Call lists are kept per hook so a frame walks only components that use it, and they are
/// walked by index over a count taken at the start, so adding during a walk allocates nothing
/// and the newcomers wait for the next frame.
/// </summary>
public sealed class ObjectRegistry
{
    private readonly EngineContext context;
    /// <summary>
    /// Kept in registration order, which is the order the queries search in. Destroyed objects stay
    /// here until Compact.
    /// </summary>
    private readonly List<GameObject?> objects = new();
    private readonly List<Component?> updaters = new();
    private readonly List<Component?> steppers = new();
    private readonly List<Component?> lateUpdaters = new();
    private readonly List<Component?> guiDrawers = new();
    /// <summary>
    /// Components enabled but not yet given their OnStart. QueuedForStart on the component keeps it
    /// from being listed twice.
    /// </summary>
    private readonly List<Component> pendingStarts = new();
    private readonly List<object> pendingDestroys = new();
    /// <summary>
    /// Due is a moment on the scaled clock, not a remaining delay.
    /// </summary>
    private readonly List<(object Target, double Due)> timedDestroys = new();
    private readonly List<GameObject> buildBatch = new();
    /// <summary>
    /// A depth rather than a flag, so that when a template build runs inside another, the end of
    /// the inner one leaves the outer one still in template space.
    /// </summary>
    private int templateDepth;
    /// <summary>
    /// Counts destroyed objects and components together and tells Compact whether there is work.
    /// The object count below is separate because Count has to subtract objects alone.
    /// </summary>
    private int holes;
    private int deadObjects;
    private long serial;

    internal ObjectRegistry(EngineContext context) => this.context = context;

    /// <summary>True while a scene is being built: creation calls wait until the whole scene exists.</summary>
    internal bool Deferring { get; set; }

    internal bool BuildingTemplate => templateDepth > 0;

    /// <summary>Errors caught from component hooks this run; the game logs and goes on.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>
    /// With 10 entries of which 3 are destroyed and not yet compacted, this gives 7.
    /// </summary>
    public int Count => objects.Count - deadObjects;

    // ---- registration ----

    internal void Register(GameObject go)
    {
        // A template gets no serial and no list entry, so queries, scene unloads and the build
        // batch do not see it.
        if (go.IsTemplate)
        {
            return;
        }

        // Serials rise from 1 and settle the order within a creation stage when a build batch is
        // sorted.
        go.Serial = ++serial;
        objects.Add(go);
        if (Deferring)
        {
            // Makes RefreshActivation return early for this object until ActivateBuildBatch clears
            // the flag.
            go.PendingBuild = true;
            buildBatch.Add(go);
        }
    }

    internal Component AddComponent(GameObject go, Component c)
    {
        if (go.IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{go.Name}'.");
        }

        // The owner is set before any hook runs, because hooks and the error log in Guard reach
        // the object through it.
        c.GameObject = go;
        go.components.Add(c);
        // On an object that is not live the component is just stored; RefreshActivation or
        // ActivateBuildBatch creates it when the object comes to life.
        if (!go.IsTemplate && go.LiveActive)
        {
            Create(c);
            // Tested again after Create, since OnCreate may have disabled the component,
            // deactivated the object or destroyed either.
            if (c.Enabled && go.LiveActive && !c.IsDestroyed)
            {
                EnableNow(c);
            }
        }

        return c;
    }

    /// <summary>Builds an object tree in template space: nothing in it runs until it is copied.</summary>
    public GameObject BuildTemplate(Func<GameObject> build)
    {
        templateDepth++;
        try
        {
            var root = build();
            MarkTemplate(root);
            return root;
        }
        finally
        {
            // In a finally block so that a builder that throws does not leave the registry in
            // template space.
            templateDepth--;
        }
    }

    /// <summary>
    /// Marks the whole tree, because Register, AddComponent and RefreshActivation each test the
    /// flag on the single object they are given.
    /// </summary>
    private static void MarkTemplate(GameObject go)
    {
        go.IsTemplate = true;
        foreach (var child in go.Transform.Children)
        {
            MarkTemplate(child.GameObject);
        }
    }

    /// <summary>Brings objects registered during a scene build to life: all creations (by stage, then scene order), then all enables.</summary>
    internal void ActivateBuildBatch()
    {
        // Copied and cleared first, so objects registered by the hooks below collect in a new
        // batch instead of changing this one.
        var batch = buildBatch.ToArray();
        buildBatch.Clear();
        // The flags are cleared for the whole batch before any hook runs. A hook may then activate
        // a later object of the batch through RefreshActivation, and the LiveActive test below
        // skips that object.
        foreach (var go in batch)
        {
            go.PendingBuild = false;
        }

        // Array.Sort is not stable, so the serial has to break ties. Stage 0 serial 5, stage 1
        // serial 2 and stage 0 serial 3 come out as serials 3, 5, 2.
        Array.Sort(batch, (a, b) => a.CreationStage != b.CreationStage ? a.CreationStage.CompareTo(b.CreationStage) : a.Serial.CompareTo(b.Serial));
        var createdObjects = new List<GameObject>(batch.Length);
        foreach (var go in batch)
        {
            if (go.IsDestroyed || go.LiveActive || !go.ActiveInHierarchy)
            {
                continue;
            }

            // Set before the hooks, so a component added from OnCreate is created at once by
            // AddComponent; the Created test below then passes over it.
            go.LiveActive = true;
            createdObjects.Add(go);
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (!c.Created && !c.IsDestroyed)
                {
                    Create(c);
                }
            }
        }

        // A second pass, so that when OnEnabled runs, the creation calls of the whole batch are
        // done and hooks may rely on each other's set-up.
        foreach (var go in createdObjects)
        {
            if (!go.LiveActive || go.IsDestroyed)
            {
                continue;
            }

            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                // LiveActive is read again for each component, because the OnEnabled of an earlier
                // one may have deactivated the object.
                if (c.Enabled && !c.LiveEnabled && !c.IsDestroyed && go.LiveActive)
                {
                    EnableNow(c);
                }
            }
        }
    }

    /// <summary>Registers a freshly copied tree and runs its lifecycle if it is active.</summary>
    internal void AdoptCopy(GameObject root)
    {
        // While a build is deferring, registration alone puts the tree in the batch, and
        // ActivateBuildBatch runs its lifecycle later.
        RegisterTree(root);
        if (!Deferring)
        {
            RefreshActivation(root);
        }
    }

    /// <summary>
    /// Parents are registered before their children and so get the lower serial.
    /// </summary>
    private void RegisterTree(GameObject go)
    {
        Register(go);
        foreach (var child in go.Transform.Children)
        {
            RegisterTree(child.GameObject);
        }
    }

    // ---- activation ----

    /// <summary>Brings the lifecycle of an object and its subtree in line with its current active state.</summary>
    internal void RefreshActivation(GameObject go)
    {
        if (go.IsTemplate || go.IsDestroyed || go.PendingBuild)
        {
            return;
        }

        bool now = go.ActiveInHierarchy && !go.IsDestroyed;
        if (now == go.LiveActive)
        {
            // Children may still differ (re-parenting under an inactive parent).
            foreach (var child in go.Transform.Children.ToArray())
            {
                RefreshActivation(child.GameObject);
            }

            return;
        }

        if (now)
        {
            go.LiveActive = true;
            // All components are created before the first is enabled, so OnEnabled can use its
            // neighbours. The count is read on each pass to take in components added by a hook.
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (!c.Created && !c.IsDestroyed)
                {
                    Create(c);
                }
            }

            // Stops as soon as an OnEnabled call deactivates the object; otherwise the rest would
            // be enabled on an object that is no longer live.
            for (int i = 0; i < go.components.Count && go.LiveActive; i++)
            {
                var c = go.components[i];
                if (c.Enabled && !c.LiveEnabled && !c.IsDestroyed)
                {
                    EnableNow(c);
                }
            }
        }
        else
        {
            // Cleared before the hooks run, so a sequence started from OnDisabled is refused by
            // SequenceRunner.Start and RefreshEnabled does nothing.
            go.LiveActive = false;
            for (int i = 0; i < go.components.Count; i++)
            {
                var c = go.components[i];
                if (c.LiveEnabled)
                {
                    DisableNow(c);
                }

                // Outside the test above because disabling a component does not stop its
                // sequences, so one disabled earlier may still own some. Scheduled calls are left
                // in place.
                context.Sequences.StopAll(c);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            RefreshActivation(child.GameObject);
        }
    }

    /// <summary>
    /// Compares the wanted state, Enabled, with the state last announced, LiveEnabled, and runs a
    /// hook if they differ. Before creation or on an inactive object it does nothing, as activation
    /// reads Enabled itself.
    /// </summary>
    internal void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed || !c.Created || !c.GameObject.LiveActive)
        {
            return;
        }

        if (c.Enabled && !c.LiveEnabled)
        {
            EnableNow(c);
        }
        else if (!c.Enabled && c.LiveEnabled)
        {
            DisableNow(c);
        }
    }

    private void Create(Component c)
    {
        // Set before OnCreate, so activation that re-enters from the hook does not create the
        // component again and list it twice.
        c.Created = true;
        var hooks = HookTable.For(c.GetType());
        if (hooks.Update)
        {
            updaters.Add(c);
        }

        if (hooks.Step)
        {
            steppers.Add(c);
        }

        if (hooks.Late)
        {
            lateUpdaters.Add(c);
        }

        if (hooks.Gui)
        {
            guiDrawers.Add(c);
        }

        // Being on a call list already is harmless here: Walk also asks for LiveEnabled and
        // Started, which come later.
        Guard(c, static x => x.OnCreate());
    }

    private void EnableNow(Component c)
    {
        c.LiveEnabled = true;
        // Started survives a disable, so OnStart runs once in a component's life. Enabling,
        // disabling and enabling again before a flush still gives one queue entry.
        if (!c.Started && !c.QueuedForStart)
        {
            c.QueuedForStart = true;
            pendingStarts.Add(c);
        }

        Guard(c, static x => x.OnEnabled());
    }

    private void DisableNow(Component c)
    {
        c.LiveEnabled = false;
        Guard(c, static x => x.OnDisabled());
    }

    // ---- per-frame calls ----

    /// <summary>Runs the first-frame call of every component that became enabled since the last flush.</summary>
    internal void FlushStarts()
    {
        // The count is read on each pass, so components enabled by an OnStart get their own
        // OnStart in this same flush.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            // Cleared even if the component is skipped below; one that was disabled before its
            // first frame can then be queued again at its next enable.
            c.QueuedForStart = false;
            // Told to go before its first frame (a duplicate manager at creation), it never acts.
            if (c.IsDestroyed || c.Started || !c.LiveEnabled || c.Destroying || c.GameObject.IsDestroying)
            {
                continue;
            }

            // Set before the call, so a component whose OnStart throws counts as started and goes
            // on to receive its frame calls.
            c.Started = true;
            Guard(c, static x => x.OnStart());
        }

        pendingStarts.Clear();
    }

    internal void CallPhysicsStep() => Walk(steppers, static c => c.OnPhysicsStep());

    internal void CallUpdate() => Walk(updaters, static c => c.OnUpdate());

    internal void CallLateUpdate() => Walk(lateUpdaters, static c => c.OnLateUpdate());

    public void CallGui() => Walk(guiDrawers, static c => c.OnGui());

    /// <summary>
    /// Compact is what shortens the call lists, so FlushDestroys and DestroySceneObjects must not
    /// run inside a walk, or the index could pass the end of the list.
    /// </summary>
    private void Walk(List<Component?> list, Action<Component> call)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            // Checked at the moment of each call, because an earlier component in the same walk
            // may have disabled or destroyed this one.
            if (c != null && c.LiveEnabled && c.Started)
            {
                Guard(c, call);
            }
        }
    }

    /// <summary>Runs one hook and keeps the game going if it throws: the error is logged with its stack.</summary>
    internal void Guard(Component c, Action<Component> call)
    {
        // Callers carry on after a failed hook. FinishComponent, for instance, still marks a
        // component destroyed when its OnDestroyed throws.
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            ErrorCount++;
            Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}': {e}");
        }
    }

    // ---- destroying ----

    internal void QueueDestroy(object target, float delay)
    {
        // A delayed target is not flagged as destroying. It lives normally until TickTimedDestroys
        // queues it again with no delay.
        if (delay > 0f)
        {
            timedDestroys.Add((target, context.Clock.ScaledTime + delay));
            return;
        }

        if (target is GameObject go)
        {
            // Repeated requests for one object are dropped here. A component may be queued twice,
            // and DestroyComponentNow ignores the second entry.
            if (go.IsDestroyed || go.IsDestroying)
            {
                return;
            }

            go.IsDestroying = true;
        }
        else if (target is Component c)
        {
            // Lets FlushStarts pass over the component, so it gets no OnStart between this request
            // and the flush.
            c.Destroying = true;
        }

        pendingDestroys.Add(target);
    }

    internal void TickTimedDestroys()
    {
        if (timedDestroys.Count == 0)
        {
            return;
        }

        double now = context.Clock.ScaledTime;
        for (int i = 0; i < timedDestroys.Count; i++)
        {
            if (timedDestroys[i].Due <= now + GameClock.DueTolerance)
            {
                var target = timedDestroys[i].Target;
                // Stepping back makes up for the shift: removing index 2 moves entry 3 into its
                // place, and the loop comes to index 2 again.
                timedDestroys.RemoveAt(i--);
                QueueDestroy(target, 0f);
            }
        }
    }

    internal void FlushDestroys()
    {
        // Hooks run by a destroy may queue more targets, and reading the count on each pass
        // destroys those in the same flush.
        for (int i = 0; i < pendingDestroys.Count; i++)
        {
            switch (pendingDestroys[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }

        pendingDestroys.Clear();
        Compact();
    }

    /// <summary>Destroys an object tree at once (scene unloads and end-of-frame destroys use this).</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Just the root is detached, so that a surviving parent does not keep a destroyed child.
        // Links inside the tree stay as they are.
        go.Transform.DetachFromParentSilently();

        DestroyTree(go);
    }

    private void DestroyTree(GameObject go)
    {
        // Children go before their parent, so a parent's OnDestroyed runs when its subtree is
        // already destroyed.
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroyTree(child.GameObject);
        }

        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c.LiveEnabled)
            {
                DisableNow(c);
            }
        }

        // A separate pass, so each enabled component has had OnDisabled before the first
        // OnDestroyed of this object runs.
        for (int i = 0; i < go.components.Count; i++)
        {
            FinishComponent(go.components[i]);
        }

        // The object is marked after its hooks, which therefore still see it as not destroyed.
        // IsDestroying is set too, for trees that did not come through QueueDestroy.
        go.LiveActive = false;
        go.IsDestroyed = true;
        go.IsDestroying = true;

        // Left in the list (every walk and query skips destroyed ones) until the next compaction:
        // searching for each one made unloading a big scene quadratic.
        holes++;
        deadObjects++;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.LiveEnabled)
        {
            DisableNow(c);
        }

        FinishComponent(c);
        // Needed when the object lives on. DestroyTree leaves its components in the list, since
        // the whole object goes.
        c.GameObject.components.Remove(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        // OnDestroyed pairs with OnCreate: a component whose object was not activated gets
        // neither.
        if (c.Created)
        {
            Guard(c, static x => x.OnDestroyed());
        }

        // After the destroy call, so a sequence or call it starts there goes too.
        context.Sequences.Forget(c);

        // Walks skip it from now on (it is no longer live); compaction drops it from the call lists.
        c.IsDestroyed = true;
        holes++;
    }

    private void Compact()
    {
        // Spares a flush that destroyed nothing the scan of five lists. RemoveAll keeps the order
        // of the survivors, and so the call and search order.
        if (holes == 0)
        {
            return;
        }

        objects.RemoveAll(static o => o == null || o.IsDestroyed);
        updaters.RemoveAll(static c => c == null || c.IsDestroyed);
        steppers.RemoveAll(static c => c == null || c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c == null || c.IsDestroyed);
        guiDrawers.RemoveAll(static c => c == null || c.IsDestroyed);
        holes = 0;
        deadObjects = 0;
    }

    /// <summary>Destroys every object whose tree is not marked to survive loads.</summary>
    internal void DestroySceneObjects()
    {
        // Collected first, because destroy hooks may register new objects, and adding to the list
        // during a foreach over it throws.
        var doomed = new List<GameObject>();
        foreach (var go in objects)
        {
            // Only roots are tested, so IsPersistent on a child has no effect here: a child shares
            // the fate of its root.
            if (go != null && !go.IsDestroyed && go.Transform.Parent == null && !go.IsPersistent)
            {
                doomed.Add(go);
            }
        }

        foreach (var go in doomed)
        {
            DestroyTree(go);
        }

        // Requests aimed at survivors stay queued; those whose target has just been destroyed are
        // dropped.
        pendingDestroys.RemoveAll(static t => t is GameObject { IsDestroyed: true } || t is Component { IsDestroyed: true });
        timedDestroys.RemoveAll(static t => t.Target is GameObject { IsDestroyed: true } || t.Target is Component { IsDestroyed: true });
        Compact();
    }

    // ---- queries ----

    /// <summary>Live objects in creation order (destroyed ones skipped).</summary>
    public IEnumerable<GameObject> All()
    {
        // Runs lazily and reads the count at each step, so objects registered while the caller
        // iterates are returned too. A compaction in between shifts the entries and may make it
        // skip some.
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go != null && !go.IsDestroyed)
            {
                yield return go;
            }
        }
    }

    /// <summary>
    /// Scans the whole list, and among equal names the earliest registered active object wins.
    /// </summary>
    public GameObject? FindActiveByName(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go != null && !go.IsDestroyed && go.Name == name && go.ActiveInHierarchy)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindActiveByTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go != null && !go.IsDestroyed && go.Tag == tag && go.ActiveInHierarchy)
            {
                return go;
            }
        }

        return null;
    }

    public List<GameObject> FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go != null && !go.IsDestroyed && go.Tag == tag && go.ActiveInHierarchy)
            {
                list.Add(go);
            }
        }

        return list;
    }

    /// <summary>
    /// Inactive objects are passed over unless asked for. T may be an interface, since the
    /// constraint asks just for a reference type.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go == null || go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            var c = go.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills a caller's list, so per-frame searches need not allocate.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go == null || go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
            {
                continue;
            }

            var comps = go.components;
            for (int j = 0; j < comps.Count; j++)
            {
                // Takes each match on an object, not just the first. Enabled is not tested, so
                // disabled components on an active object are included.
                if (comps[j] is T t && !comps[j].IsDestroyed)
                {
                    results.Add(t);
                }
            }
        }
    }

    private sealed record Hooks(bool Update, bool Step, bool Late, bool Gui);

    private static class HookTable
    {
        /// <summary>
        /// Static, so the reflection result for a type is shared by all registries in the process.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

        public static Hooks For(Type t) => Cache.GetOrAdd(t, static type => new Hooks(
            Overrides(type, nameof(Component.OnUpdate)),
            Overrides(type, nameof(Component.OnPhysicsStep)),
            Overrides(type, nameof(Component.OnLateUpdate)),
            Overrides(type, nameof(Component.OnGui))));

        private static bool Overrides(Type type, string name)
        {
            var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
            // The base definition must be Component's own method, so one that merely hides it with
            // the same name does not count. An override inherited from an intermediate class does,
            // as its declaring type is that class and not Component.
            return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
        }
    }
}
