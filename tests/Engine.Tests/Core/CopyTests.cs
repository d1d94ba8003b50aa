/*
 * Tests how templates become live objects and how objects are then found. The copy tests build a
 * template, instantiate it and compare the references, collections and run-time fields of the copy
 * with those of the template. Others use the game's journal, where Recorder components log their
 * lifecycle calls, to check when creation, enabling and start happen. The rest cover resource
 * templates and the World searches by name, tag and type. Scenes are built in TestGame.Start, and
 * later actions go through game.Do.
 */
using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// A plain class, neither component nor game object, that plays the part of an asset which
    /// copies share.
    /// </summary>
    private sealed class Shared
    {
    }

    /// <summary>A component with every kind of reference a scene sets.</summary>
    private sealed class Wiring : Component
    {
        public GameObject? Self;
        public Transform? Tip;
        public Wiring? Sibling;
        public Recorder? OnChild;
        public GameObject? Outside;
        public Shared? Asset;
        public Transform[] Points = Array.Empty<Transform>();
        public List<GameObject> Parts = new();
        public int[] Numbers = Array.Empty<int>();
        /// <summary>
        /// Read-only, yet a copy must still end up with its own list holding the same values.
        /// </summary>
        public readonly List<int> Kept = new();
        /// <summary>
        /// Fields marked this way must return to their defaults in a copy, whatever the template
        /// holds.
        /// </summary>
        [NotCopied] public int RunTimeHandle;
        [NotCopied] public object? RunTimeObject;
        public Component? CopiedFrom;
        /// <summary>
        /// Stays -1 until OnCreate runs, then holds the RunTimeHandle seen at that moment. In a
        /// copy, 0 means the handle was reset before creation, and 77 would mean the template's
        /// value was still there.
        /// </summary>
        public int CreatedWithCounter = -1;

        protected internal override void OnCopied(Component source) => CopiedFrom = source;

        protected internal override void OnCreate() => CreatedWithCounter = RunTimeHandle;
    }

    /// <summary>
    /// Builds a two-level template: Gun with two Wiring components, and its child Tip with a
    /// Recorder. Only the first Wiring is filled in. Because the Recorder sits on the child, its
    /// journal entries start with "Tip.".
    /// </summary>
    private static GameObject BuildTemplate(EngineContext ctx, GameObject outside, Shared asset, bool active = true)
    {
        return ctx.Objects.BuildTemplate(() =>
        {
            var root = new GameObject("Gun") { Tag = "Bullet", Layer = 7 };
            var tip = new GameObject("Tip");
            tip.Transform.SetParent(root.Transform, false);
            tip.Transform.LocalPosition = new Vector3(0, 0, 2);
            tip.AddComponent<Recorder>();
            var w = root.AddComponent<Wiring>();
            // A second component of the same type, so a copy that resolved Sibling by type alone
            // would find the first one and fail.
            var second = root.AddComponent<Wiring>();
            w.Self = root;
            w.Tip = tip.Transform;
            w.Sibling = second;
            w.OnChild = tip.GetComponent<Recorder>();
            w.Outside = outside;
            w.Asset = asset;
            w.Points = new[] { tip.Transform, root.Transform };
            // Mixes a reference inside the tree with one outside it, so a single list tests both
            // rules: the first must move to the copy and the second must stay.
            w.Parts = new List<GameObject> { tip, outside };
            w.Numbers = new[] { 1, 2, 3 };
            w.Kept.Add(5);
            // Both run-time fields get values other than their defaults, or the reset could not be
            // seen.
            w.RunTimeHandle = 77;
            w.RunTimeObject = new object();
            root.SetActive(active);
            return root;
        });
    }

    [Fact]
    public void Instantiate_CopiesTheTree_NamesItClone_AndPointsInternalReferencesAtTheCopy()
    {
        GameObject? outside = null;
        GameObject? template = null;
        var asset = new Shared();
        using var game = TestGame.Start(b =>
        {
            outside = b.Object("Outside");
            template = BuildTemplate(b.Context, outside, asset);
        });
        GameObject? copy = null;
        game.Do(() => copy = World.Instantiate(template!, new Vector3(10, 0, 0), Quaternion.Identity));

        var tw = template!.GetComponent<Wiring>()!;
        var w = copy!.GetComponent<Wiring>()!;
        var tip = copy.Transform.Find("Tip")!;
        Assert.Equal("Gun(Clone)", copy.Name);
        Assert.Equal("Tip", tip.Name);
        Assert.Equal(("Bullet", 7), (copy.Tag, copy.Layer));
        // The copy's root is at x = 10 and Tip keeps its local offset of z = 2, which gives (10,
        // 0, 2).
        Assert.Equal(new Vector3(10, 0, 2), tip.Position);

        // References into the template's tree must lead to the matching parts of the copy, while
        // the outside object and the asset below must remain the same instances.
        Assert.Same(copy, w.Self);
        Assert.Same(tip, w.Tip);
        Assert.Same(copy.GetComponents<Wiring>()[1], w.Sibling);
        Assert.Same(tip.GameObject.GetComponent<Recorder>(), w.OnChild);
        Assert.Same(outside, w.Outside);
        Assert.Same(asset, w.Asset);

        // Each collection is checked twice: the container must be a new one, and its contents must
        // match, with inner references moved to the copy.
        Assert.NotSame(tw.Points, w.Points);
        Assert.Equal(new[] { tip, copy.Transform }, w.Points);
        Assert.NotSame(tw.Parts, w.Parts);
        Assert.Equal(new[] { tip.GameObject, outside }, w.Parts);
        Assert.NotSame(tw.Numbers, w.Numbers);
        Assert.Equal(tw.Numbers, w.Numbers);
        Assert.NotSame(tw.Kept, w.Kept);
        Assert.Equal(new[] { 5 }, w.Kept);

        Assert.Equal(0, w.RunTimeHandle);
        Assert.Null(w.RunTimeObject);
        // OnCopied receives the matching component of the template, here the first of its two
        // Wirings.
        Assert.Same(tw, w.CopiedFrom);
        Assert.Equal(0, w.CreatedWithCounter); // OnCopied and the reset come before creation

        // The template is untouched and never ran.
        Assert.Equal("Gun", template.Name);
        Assert.Same(template, tw.Self);
        // The -1 shows that OnCreate did not run on the template, even though its handle had been
        // set to 77.
        Assert.Equal(-1, tw.CreatedWithCounter);
        Assert.True(template.IsTemplate);
        Assert.False(copy.IsTemplate);
    }

    [Fact]
    public void Instantiate_RunsTheCopysCreationInsideTheCall_AndUnderAParentKeepsTheLocalPose()
    {
        GameObject? template = null;
        GameObject? holder = null;
        using var game = TestGame.Start(b =>
        {
            template = b.Context.Objects.BuildTemplate(() =>
            {
                var t = new GameObject("Ball");
                t.Transform.LocalPosition = new Vector3(1, 2, 3);
                t.AddComponent<Recorder>();
                return t;
            });
            holder = b.Object("Holder");
            holder.Transform.Position = new Vector3(100, 0, 0);
        });
        // Lets the scene settle, then empties the journal so that only the copy's entries are
        // compared.
        game.RunFrame();
        game.Journal.Clear();
        GameObject? copy = null;
        game.Do(() => copy = World.Instantiate(template!, holder!.Transform));

        // No frame has run since the copy was made, so Create and Enabled must have happened
        // inside Instantiate; Start waits for the next frame.
        Assert.Equal(new[] { "Ball(Clone).Create", "Ball(Clone).Enabled" }, game.Journal.Entries);
        Assert.Same(holder!.Transform, copy!.Transform.Parent);
        // The holder stands at x = 100 and the template's local position is (1, 2, 3). Kept as a
        // local pose under the holder, it gives 101.
        Assert.Equal(new Vector3(101, 2, 3), copy.Transform.Position);
        game.RunFrame();
        Assert.Equal("Ball(Clone).Start", game.Journal.Entries[2]);
    }

    [Fact]
    public void CopyUnderAnInactiveParent_WaitsForTheParentToBeActivated()
    {
        GameObject? template = null;
        GameObject? shelf = null;
        using var game = TestGame.Start(b =>
        {
            template = b.Context.Objects.BuildTemplate(() =>
            {
                var t = new GameObject("Item");
                t.AddComponent<Recorder>();
                return t;
            });
            shelf = b.Object("Shelf");
            shelf.SetActive(false);
        });
        GameObject? copy = null;
        game.Do(() => copy = World.Instantiate(template!, shelf!.Transform));
        game.RunFrames(2);
        // The copy is active itself but hidden by its parent, and that alone holds back creation,
        // even over two frames.
        Assert.True(copy!.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
        Assert.Empty(game.Journal.Entries);

        game.Do(() => shelf!.SetActive(true));
        game.RunFrame();
        // Only the first three entries are compared, because the same frame may go on to log step
        // and update calls.
        Assert.Equal(new[] { "Item(Clone).Create", "Item(Clone).Enabled", "Item(Clone).Start" }, game.Journal.Entries.Take(3));
    }

    [Fact]
    public void CopyOfAnInactiveTemplate_IsInactiveUntilActivated_ThenRunsLikeAnyObject()
    {
        GameObject? template = null;
        // The template itself is inactive this time, unlike the test above, where the parent was.
        using var game = TestGame.Start(b => template = BuildTemplate(b.Context, b.Object("Outside"), new Shared(), active: false));
        GameObject? copy = null;
        game.Do(() => copy = World.Instantiate(template!, Vector3.Zero, Quaternion.Identity));
        game.RunFrames(2);
        Assert.False(copy!.ActiveSelf);
        Assert.Empty(game.Journal.Of("Tip."));
        // Still the field's starting value: copying is finished, but OnCreate has not run on the
        // copy.
        Assert.Equal(-1, copy.GetComponent<Wiring>()!.CreatedWithCounter);

        game.Do(() => copy.SetActive(true));
        game.RunFrame();

        Assert.True(copy.ActiveInHierarchy);
        // One frame after activation goes through the whole order once, from creation to the late
        // update.
        Assert.Equal(new[] { "Tip.Create", "Tip.Enabled", "Tip.Start", "Tip.Step", "Tip.Update", "Tip.Late" }, game.Journal.Of("Tip."));
        // The handle was reset when the copy was made, so creation sees 0 even though it comes
        // much later.
        Assert.Equal(0, copy.GetComponent<Wiring>()!.CreatedWithCounter);
        // Activating the copy must not reach back to the template.
        Assert.False(template!.ActiveSelf);
        Assert.NotNull(World.Find("Gun(Clone)"));
    }

    [Fact]
    public void ResourceTemplates_AreBuiltOnceOnFirstLoad_NeverRun_AndFolderLoadsListTheirOwnEntries()
    {
        int builds = 0;
        using var game = TestGame.Start(
            _ => { },
            install: ctx =>
            {
                // B is registered before A so that the listing below can show it sorts by name,
                // and C lies one folder deeper so that it can show subfolders are left out.
                foreach (var name in new[] { "Prebuilds/B", "Prebuilds/A", "Prebuilds/Deep/C", "ObjectPool" })
                {
                    ctx.Resources.RegisterTemplate(name, () =>
                    {
                        // Counts builds across the four templates, which exposes both early
                        // building and repeated building.
                        builds++;
                        var go = new GameObject(ResourceRegistry.NameOf(name));
                        go.AddComponent<Recorder>();
                        return go;
                    });
                }

                ctx.Resources.Register("Audios/AudioClips/Effect/fx_win", () => "clip");
            });

        game.Do(() =>
        {
            var pool = Resources.Load<GameObject>("ObjectPool")!;
            // A leading slash leads to the same entry, and the second load returns the first
            // instance.
            Assert.Same(pool, Resources.Load<GameObject>("/ObjectPool"));
            Assert.True(pool.IsTemplate);
            Assert.Null(Resources.Load<GameObject>("Missing"));
            // The path exists but holds a string, so asking for a game object gives null, as a
            // missing path does.
            Assert.Null(Resources.Load<GameObject>("Audios/AudioClips/Effect/fx_win"));
            Assert.Equal("clip", Resources.Load<string>("Audios/AudioClips/Effect/fx_win"));

            var prebuilds = Resources.LoadAll<GameObject>("Prebuilds");
            Assert.Equal(new[] { "A", "B" }, prebuilds.Select(p => p.Name));
            // Built templates must stay out of searches in the world, even when inactive objects
            // are included.
            Assert.Null(World.Find("A"));
            Assert.Null(World.FindObjectOfType<Recorder>(includeInactive: true));
        });
        game.RunFrames(2);

        // ObjectPool, A and B were built once each. C was registered but not loaded, so it was not
        // built.
        Assert.Equal(3, builds);
        Assert.Empty(game.Journal.Entries);
    }

    [Fact]
    public void Find_ByName_SeesActiveObjectsOnly_InTheLevelAndAmongSurvivors()
    {
        using var game = TestGame.Start(b =>
        {
            b.Object("Visible");
            b.Object("Hidden").SetActive(false);
            var parent = b.Object("Off");
            parent.SetActive(false);
            // Active itself but under an inactive parent, so a search that looked only at the
            // object's own flag would wrongly find it.
            b.Object("UnderOff", parent.Transform);
            var survivor = b.Object("Survivor");
            // Marked to outlive a level change; the name search must cover such objects as well as
            // those of the level.
            World.KeepAcrossLoads(survivor);
            // Two objects with the same name and tag, to show that the single searches agree on
            // the first one and that the list search returns both.
            b.Object("Twin").Tag = "ring";
            b.Object("Twin").Tag = "ring";
        });

        game.Do(() =>
        {
            Assert.NotNull(World.Find("Visible"));
            Assert.NotNull(World.Find("Survivor"));
            Assert.Null(World.Find("Hidden"));
            Assert.Null(World.Find("UnderOff"));
            Assert.Null(World.Find("Nobody"));
            Assert.Same(game.Context.Objects.All().First(o => o.Name == "Twin"), World.Find("Twin"));
            Assert.Same(World.Find("Twin"), World.FindWithTag("ring"));
            Assert.Equal(2, World.FindAllWithTag("ring").Count);
            Assert.Null(World.FindWithTag("Fork"));
        });
    }

    private sealed class Marker : Component
    {
    }

    private sealed class SpecialMarker : Component
    {
    }

    [Fact]
    public void FindByType_FirstInCreationOrder_AllOfAType_AndRelativeToAnObject()
    {
        GameObject? root = null;
        using var game = TestGame.Start(b =>
        {
            root = b.Object("Root");
            root.AddComponent<Marker>();
            // Placed between the two Markers, so the expected component positions are 0 and 2, and
            // the search must skip another type without losing the order.
            root.AddComponent<Recorder>();
            root.AddComponent<Marker>();
            // The inactive child is created first, so a search that includes inactive objects
            // meets its marker before the grandchild's.
            var offChild = b.Object("OffChild", root.Transform);
            offChild.AddComponent<SpecialMarker>();
            offChild.SetActive(false);
            var child = b.Object("Child", root.Transform);
            var grandChild = b.Object("GrandChild", child.Transform);
            grandChild.AddComponent<SpecialMarker>();
            b.Object("Elsewhere").AddComponent<Marker>();
        });

        game.Do(() =>
        {
            var markers = root!.GetComponents<Marker>();
            Assert.Equal(2, markers.Count);
            Assert.Same(root.Components[0], markers[0]);
            Assert.Same(root.Components[2], markers[1]);
            Assert.Same(markers[0], World.FindObjectOfType<Marker>());
            // Two on Root and one on Elsewhere.
            Assert.Equal(3, World.FindObjectsOfType<Marker>().Count);

            var deep = World.Find("GrandChild")!;
            // By default the inactive OffChild is passed over, so the first match lies two levels
            // down.
            Assert.Same(deep.GetComponent<SpecialMarker>(), root.GetComponentInChildren<SpecialMarker>());
            Assert.Same(root.Transform.Find("OffChild")!.GameObject.GetComponent<SpecialMarker>(), root.GetComponentInChildren<SpecialMarker>(includeInactive: true));
            Assert.Single(root.GetComponentsInChildren<SpecialMarker>());
            Assert.Equal(2, root.GetComponentsInChildren<SpecialMarker>(includeInactive: true).Count);
            // Child has no Marker, so the upward search must carry on to Root, where it takes the
            // first of two.
            Assert.Same(markers[0], deep.GetComponentInParent<Marker>());
            Assert.Same(root.GetComponent<Recorder>(), deep.GetComponentInParent<Recorder>());
            Assert.Single(World.FindObjectsOfType<SpecialMarker>());
            Assert.Equal(2, World.FindObjectsOfType<SpecialMarker>(includeInactive: true).Count);
            Assert.Same(root.Transform, deep.Transform.Root);
            Assert.Same(root.Transform, deep.Transform.Parent!.Parent);
            // Inactive children count too: OffChild has index 0 and Child has index 1.
            Assert.Equal(2, root.Transform.ChildCount);
            Assert.Equal("Child", root.Transform.GetChild(1).Name);
            Assert.Same(deep.Transform, root.Transform.Find("Child/GrandChild"));

            // Asked on an object that is itself active but under an inactive parent: nothing, one or many.
            var hiddenChild = MadeUnderTheInactiveChild(root);
            Assert.Null(hiddenChild.GetComponentInChildren<SpecialMarker>());
            Assert.Empty(hiddenChild.GetComponentsInChildren<SpecialMarker>());
            Assert.Single(hiddenChild.GetComponentsInChildren<SpecialMarker>(includeInactive: true));
        });

        static GameObject MadeUnderTheInactiveChild(GameObject root)
        {
            var under = new GameObject("UnderOff");
            under.AddComponent<SpecialMarker>();
            // Created active and then moved under the inactive parent, so its own flag stays on
            // while the hierarchy hides it.
            under.Transform.SetParent(root.Transform.Find("OffChild")!);
            return under;
        }
    }
    private sealed class Tracker : Component
    {
        /// <summary>
        /// Ignores case, which a copied set must go on doing along with holding its own entries.
        /// </summary>
        public readonly HashSet<string> Touched = new(StringComparer.OrdinalIgnoreCase);
        public Dictionary<string, int> Counts = new();
        public readonly List<int> History = new();
    }

    [Fact]
    public void Copies_GetTheirOwnSetsAndDictionaries_NotTheTemplates()
    {
        GameObject? template = null;
        using var game = TestGame.Start(b => template = b.Context.Objects.BuildTemplate(() =>
        {
            var go = new GameObject("Fruit");
            var t = go.AddComponent<Tracker>();
            t.Touched.Add("floor");
            t.Counts["hits"] = 1;
            return go;
        }));

        game.Do(() =>
        {
            // Two copies are made, so a change to one can be checked against both the template and
            // the other copy.
            var a = World.Instantiate(template!).GetComponent<Tracker>()!;
            var b = World.Instantiate(template!).GetComponent<Tracker>()!;
            a.Touched.Add("knife");
            // Overwrites an existing key; a dictionary shared by reference would show 5 in the
            // template and in the other copy too.
            a.Counts["hits"] = 5;
            a.History.Add(1);

            var t = template!.GetComponent<Tracker>()!;
            Assert.Equal(new[] { "floor" }, t.Touched);
            Assert.Equal(new[] { "floor" }, b.Touched);
            Assert.Contains("FLOOR", b.Touched); // the set keeps its comparer
            Assert.Equal(1, t.Counts["hits"]);
            Assert.Equal(1, b.Counts["hits"]);
            Assert.Empty(b.History);
        });
    }
}
