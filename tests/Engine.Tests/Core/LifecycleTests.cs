/*
 * Checks the order in which components are created, enabled, started, stepped, updated, disabled
 * and destroyed, by comparing a journal of calls with an expected list. A test builds a small
 * scene through TestGame.Start, where Recorder components write entries such as "A.Create" and
 * Hook components run test code in the middle of a frame. It then runs frames, while snippets
 * given to game.Do act between them. The journal keeps growing, so several tests clear it to look
 * at one stretch of time. Where Step entries appear depends on the 1/60 s frame length.
 */
using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Scenes;

namespace Handful.Engine.Tests.Core;

public class LifecycleTests
{
    private const string FrameEnd = "-- frame end";

    /// <summary>
    /// Adds a marker after each frame, so the entries between two markers belong to one frame.
    /// Tests that don't look at frame borders call game.RunFrames instead, which leaves the journal
    /// without markers.
    /// </summary>
    private static void Frames(TestGame game, int count)
    {
        for (int i = 0; i < count; i++)
        {
            game.RunFrame();
            game.Journal.Add(FrameEnd);
        }
    }

    [Fact]
    public void SceneLoad_RunsAllCreationsThenEnablesThenFirstFramesThenTheFrameHooksInOrder()
    {
        using var game = TestGame.Start(b =>
        {
            b.Object("A").AddComponent<Recorder>();
            b.Object("B").AddComponent<Recorder>();
        });

        // No frame has run yet, so creation and enabling belong to the load itself, while Start
        // waits for the first frame. The two passes are separate: B is created before A is
        // enabled.
        Assert.Equal(new[] { "A.Create", "B.Create", "A.Enabled", "B.Enabled" }, game.Journal.Entries);

        game.Journal.Clear();
        Frames(game, 2); // 1/60 s: no step yet; 2/60 s: one step is due.
        Assert.Equal(new[]
        {
            "A.Start", "B.Start", "A.Update", "B.Update", "A.Late", "B.Late", FrameEnd,
            "A.Step", "B.Step", "A.Update", "B.Update", "A.Late", "B.Late", FrameEnd,
        }, game.Journal.Entries);
    }

    [Fact]
    public void SceneLoad_CreatesLowerStagesFirstThenInSceneOrder_AndAllBeforeAnyFirstFrame()
    {
        using var game = TestGame.Start(b =>
        {
            b.Object("Late1").AddComponent<Recorder>();
            // Two objects share stage 30 with others between them, which checks that equal stages
            // keep scene order. Late1 and Late2 give no stage and are expected after 30, so the
            // default sorts behind the numbered stages used here.
            b.Object("Pools", creationStage: 30).AddComponent<Recorder>();
            b.Object("Late2").AddComponent<Recorder>();
            b.Object("Ui", creationStage: 20).AddComponent<Recorder>();
            b.Object("Managers", creationStage: 10).AddComponent<Recorder>();
            b.Object("Pools2", creationStage: 30).AddComponent<Recorder>();
        });
        game.RunFrame();

        var creates = game.Journal.Entries.Where(e => e.EndsWith(".Create", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "Managers.Create", "Ui.Create", "Pools.Create", "Pools2.Create", "Late1.Create", "Late2.Create" }, creates);

        int lastCreate = game.Journal.Entries.FindLastIndex(e => e.EndsWith(".Create", StringComparison.Ordinal));
        int firstStart = game.Journal.Entries.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        // The last creation is compared with the first start, which covers the whole list: if
        // these two are in order, no object started while another was still uncreated.
        Assert.True(lastCreate < firstStart);
    }

    [Fact]
    public void SceneLoad_AnObjectAskingForAnotherAtCreationFindsItAlreadyBuilt()
    {
        string? seen = null;
        using var game = TestGame.Start(b =>
        {
            // Asker comes first in the scene and its creation call runs during the load. Finding
            // MadeLater from there works only if the objects exist before the creation calls
            // begin; otherwise seen stays null.
            b.Object("Asker").AddComponent<Hook>().Create = _ => seen = World.Find("MadeLater")?.Name;
            b.Object("MadeLater");
        });

        Assert.Equal("MadeLater", seen);
    }

    public enum SpawnKind
    {
        CopyOfTemplate,
        NewObjectWithComponent,
        ResourceTemplate,
    }

    /// <summary>
    /// Pairs each spawn kind with both hooks, false for Update and true for LateUpdate, giving 3 x
    /// 2 = 6 cases. A new enum value is picked up here by itself, but falls into the default arm of
    /// the switch in the test.
    /// </summary>
    public static TheoryData<SpawnKind, bool> SpawnCases()
    {
        var data = new TheoryData<SpawnKind, bool>();
        foreach (var kind in Enum.GetValues<SpawnKind>())
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SpawnCases))]
    public void SpawnedMidFrame_IsCreatedInsideTheCall_AndGetsItsFirstFrameBeforeItsFirstUpdate(SpawnKind kind, bool inLateUpdate)
    {
        GameObject? template = null;
        using var game = TestGame.Start(
            b =>
            {
                template = b.Context.Objects.BuildTemplate(() =>
                {
                    var t = new GameObject("X");
                    t.AddComponent<Recorder>();
                    return t;
                });
                var spawner = b.Object("Spawner").AddComponent<Hook>();
                Action<Hook> spawn = h =>
                {
                    // The hook runs every frame, so this limits the spawn to frame 3. The test
                    // runs four frames, which leaves one full frame in which to see the new object
                    // start.
                    if (Time.FrameCount != 3)
                    {
                        return;
                    }

                    var journal = h.Context.GetService<Journal>()!;
                    journal.Add("spawn call");
                    var made = kind switch
                    {
                        SpawnKind.CopyOfTemplate => World.Instantiate(template!),
                        SpawnKind.ResourceTemplate => World.Instantiate(Resources.Load<GameObject>("Prebuilds/X")!),
                        _ => NewObject(),
                    };
                    // A copy is named "X(Clone)" during the call, so its Create and Enabled
                    // entries carry that name. Renaming it here makes later entries start with
                    // "X." for all three kinds, and Strip evens out the earlier ones.
                    made.Name = "X";
                    journal.Add("spawn returned");
                };
                // LateUpdate is the harder case: the frame's start and update calls are already
                // over, so the new object must be held for the next frame.
                if (inLateUpdate)
                {
                    spawner.Late = spawn;
                }
                else
                {
                    spawner.Update = spawn;
                }
            },
            install: ctx => ctx.Resources.RegisterTemplate("Prebuilds/X", () =>
            {
                var t = new GameObject("X");
                t.AddComponent<Recorder>();
                return t;
            }));

        Frames(game, 4);

        var e = game.Journal.Entries;
        int call = e.IndexOf("spawn call");
        int returned = e.IndexOf("spawn returned");
        // Takes the entries strictly between the two markers. With the call at index 10 and the
        // return at 13, that is GetRange(11, 2), so any extra entry inside the call fails the test
        // as well as a missing one.
        Assert.Equal(new[] { "X.Create", "X.Enabled" }, e.GetRange(call + 1, returned - call - 1).Select(Strip));

        // Nothing more for X in the spawn frame; the next frame starts it before anything else.
        int endOfSpawnFrame = e.IndexOf(FrameEnd, returned);
        Assert.DoesNotContain(e.GetRange(returned, endOfSpawnFrame - returned), x => x.StartsWith('X'));
        // Cuts out the one frame after the spawn and keeps X's entries. Start must be the first of
        // them, ahead of a physics step if one is due.
        var next = e.Skip(endOfSpawnFrame + 1).TakeWhile(x => x != FrameEnd).Where(x => x.StartsWith("X.", StringComparison.Ordinal)).ToList();
        Assert.Equal("X.Start", next[0]);
        Assert.Contains("X.Update", next);
        Assert.Contains("X.Late", next);

        // Here the object exists before it has a component, so creation and enabling happen inside
        // AddComponent rather than inside Instantiate.
        static GameObject NewObject()
        {
            var go = new GameObject("X");
            go.AddComponent<Recorder>();
            return go;
        }
    }

    public enum SpawnPhase
    {
        PhysicsStep,
        FirstFrame,
        Update,
        LateUpdate,
    }

    /// <summary>Spawns one copy of its template in the chosen hook on frame 3.</summary>
    private sealed class PhaseSpawner : Component
    {
        public SpawnPhase Phase;
        public GameObject? Template;
        private bool done;

        /// <summary>
        /// The hooks all come through here and only the chosen phase passes. FirstFrame skips the
        /// frame check because OnStart runs once, in frame 1, and would never see frame 3. The done
        /// flag keeps it to one copy even if a hook runs again within the same frame.
        /// </summary>
        private void SpawnIn(SpawnPhase phase)
        {
            if (phase == Phase && !done && (Phase == SpawnPhase.FirstFrame || Time.FrameCount == 3))
            {
                done = true;
                World.Instantiate(Template!);
            }
        }

        protected internal override void OnPhysicsStep() => SpawnIn(SpawnPhase.PhysicsStep);

        protected internal override void OnStart() => SpawnIn(SpawnPhase.FirstFrame);

        protected internal override void OnUpdate() => SpawnIn(SpawnPhase.Update);

        protected internal override void OnLateUpdate() => SpawnIn(SpawnPhase.LateUpdate);
    }

    [Theory]
    [InlineData(SpawnPhase.PhysicsStep)]
    [InlineData(SpawnPhase.FirstFrame)]
    [InlineData(SpawnPhase.Update)]
    [InlineData(SpawnPhase.LateUpdate)]
    public void SpawnedInAnyHook_GetsItsFirstFrameBeforeAnyStepOrFrameCall(SpawnPhase phase)
    {
        using var game = TestGame.Start(b =>
        {
            var spawner = b.Object("Spawner").AddComponent<PhaseSpawner>();
            // Set after AddComponent but before the first frame, so OnStart already sees both the
            // phase and the template.
            spawner.Phase = phase;
            spawner.Template = b.Context.Objects.BuildTemplate(() =>
            {
                var t = new GameObject("X");
                t.AddComponent<Recorder>();
                return t;
            });
        });
        // The spawn happens in frame 1 or 3, so at least three whole frames follow it.
        Frames(game, 6);

        // The copy isn't renamed in this test, so its entries keep the "(Clone)" name throughout.
        var x = game.Journal.Of("X(Clone).");
        Assert.Equal(new[] { "X(Clone).Create", "X(Clone).Enabled", "X(Clone).Start" }, x.Take(3));
        // Guards against a second start, which could happen if an object spawned while starts are
        // being run were queued twice.
        Assert.Equal(1, x.Count(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Contains("X(Clone).Update", x);
    }

    // The spawned object is renamed after the call; its creation calls carry the name it had then.
    private static string Strip(string entry) => entry.Replace("(Clone)", string.Empty, StringComparison.Ordinal);

    [Fact]
    public void ComponentAddedAtRunTime_IsCreatedAndEnabledInsideTheAddCall_AndStartsNextFrame()
    {
        GameObject? host = null;
        using var game = TestGame.Start(b =>
        {
            host = b.Object("H");
            host.AddComponent<Hook>().Update = h =>
            {
                if (Time.FrameCount == 2)
                {
                    var j = h.Context.GetService<Journal>()!;
                    j.Add("add call");
                    h.GameObject.AddComponent<Recorder>();
                    j.Add("add returned");
                }
            };
        });

        Frames(game, 3);

        // Hook writes nothing itself, so frame 1 is just its marker. In frame 2 the new component
        // is created and enabled inside the call, but gets no Update or Late although the frame is
        // still going. In frame 3 Start comes before the physics step.
        Assert.Equal(new[]
        {
            FrameEnd,
            "add call", "H.Create", "H.Enabled", "add returned", FrameEnd,
            "H.Start", "H.Step", "H.Update", "H.Late", FrameEnd,
        }, game.Journal.Entries);
    }

    [Fact]
    public void ComponentAddedToAnInactiveObject_WaitsForActivation()
    {
        GameObject? sleeper = null;
        using var game = TestGame.Start(b =>
        {
            sleeper = b.Object("S");
            sleeper.SetActive(false);
        });
        game.RunFrame();

        game.Do(() => sleeper!.AddComponent<Recorder>());
        Frames(game, 2);
        Assert.Empty(game.Journal.Of("S."));

        game.Do(() => sleeper!.SetActive(true));
        // Checked without running another frame, so both calls must happen inside SetActive.
        Assert.Equal(new[] { "S.Create", "S.Enabled" }, game.Journal.Of("S."));
    }

    [Fact]
    public void InactiveAtLoad_GetsCreationAndFirstFrameOnFirstActivation_AndOnlyEnableCallsAfterThat()
    {
        GameObject? sleeper = null;
        GameObject? parent = null;
        using var game = TestGame.Start(b =>
        {
            sleeper = b.Object("S");
            sleeper.AddComponent<Recorder>();
            sleeper.SetActive(false);
            parent = b.Object("P");
            parent.SetActive(false);
            // C is itself active and sleeps only because its parent does. Activating P must
            // therefore reach down the tree and create C, just as activating S creates S.
            b.Object("C", parent.Transform).AddComponent<Recorder>();
        });
        Frames(game, 3);
        Assert.Empty(game.Journal.Of("S."));
        Assert.Empty(game.Journal.Of("C."));

        game.Journal.Clear();
        game.Do(() =>
        {
            sleeper!.SetActive(true);
            parent!.SetActive(true);
        });
        Assert.Equal(new[] { "S.Create", "S.Enabled", "C.Create", "C.Enabled" }, game.Journal.Entries);

        Frames(game, 1);
        // Index 2 follows Create and Enabled, which the activation wrote after the journal was
        // cleared. Start is thus the first thing the next frame does for the object.
        Assert.Equal("S.Start", game.Journal.Of("S.")[2]);
        Assert.Equal("C.Start", game.Journal.Of("C.")[2]);

        game.Journal.Clear();
        game.Do(() => sleeper!.SetActive(false));
        game.Do(() => sleeper!.SetActive(true));
        Frames(game, 1);
        var again = game.Journal.Of("S.");
        Assert.Equal(new[] { "S.Disabled", "S.Enabled" }, again.Take(2));
        Assert.DoesNotContain("S.Create", again);
        Assert.DoesNotContain("S.Start", again);
    }

    [Fact]
    public void DisabledComponent_GetsNoStepFrameOrLateCalls_UntilEnabledAgain()
    {
        Recorder? r = null;
        Recorder? bornDisabled = null;
        using var game = TestGame.Start(b =>
        {
            r = b.Object("R").AddComponent<Recorder>();
            bornDisabled = b.Object("D").AddComponent<Recorder>();
            // The object stays active and only the component is off. It still gets its creation
            // call during the load, while Enabled and Start wait until it is switched on.
            bornDisabled.Enabled = false;
        });
        Frames(game, 3);
        Assert.Equal(new[] { "D.Create" }, game.Journal.Of("D."));

        game.Journal.Clear();
        game.Do(() => r!.Enabled = false);
        // Six frames are enough for several physics steps to fall due, so the single Disabled
        // entry shows that steps are held back as well as updates.
        Frames(game, 6);
        Assert.Equal(new[] { "R.Disabled" }, game.Journal.Of("R."));
        Assert.False(r!.IsActiveAndEnabled);

        game.Journal.Clear();
        game.Do(() =>
        {
            r.Enabled = true;
            bornDisabled!.Enabled = true;
        });
        Frames(game, 2);
        // R had its Start in the first frames, so it goes straight from Enabled to the running
        // hooks. D never started, so Start follows Enabled. Step comes before Update because a
        // step is due in the first frame after enabling.
        Assert.Equal(new[] { "R.Enabled", "R.Step", "R.Update", "R.Late" }, game.Journal.Of("R.").Take(4));
        Assert.Equal(new[] { "D.Enabled", "D.Start" }, game.Journal.Of("D.").Take(2));
    }

    private sealed class FrameCounter : Component
    {
        public int Frames;

        /// <summary>
        /// Never ends by itself, so a stopped count means that something outside ended it. Frames
        /// goes up by one each time the sequence is resumed.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Frames++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Deactivation_EndsTheObjectsSequences_AndThoseOfItsChildren()
    {
        FrameCounter? own = null;
        FrameCounter? child = null;
        GameObject? root = null;
        using var game = TestGame.Start(b =>
        {
            root = b.Object("Root");
            own = root.AddComponent<FrameCounter>();
            child = b.Object("Child", root.Transform).AddComponent<FrameCounter>();
        });
        Sequence? s1 = null, s2 = null;
        game.Do(() =>
        {
            s1 = own!.StartSequence(own.Count());
            s2 = child!.StartSequence(child.Count());
        });
        game.RunFrames(5);
        game.Do(() => root!.SetActive(false));
        int ownAtStop = own!.Frames, childAtStop = child!.Frames;
        game.RunFrames(3);
        game.Do(() => root!.SetActive(true));
        game.RunFrames(3);

        // Five frames give six counts, since the body already runs to its first yield when the
        // sequence is started. The equal counts below show that reactivating the object doesn't
        // resume a sequence that was ended.
        Assert.Equal(6, ownAtStop);
        Assert.Equal(ownAtStop, own.Frames);
        Assert.Equal(childAtStop, child.Frames);
        Assert.False(s1!.IsRunning);
        Assert.False(s2!.IsRunning);

        // And a sequence cannot start on an inactive object.
        game.Do(() => root!.SetActive(false));
        // The caller still gets a Sequence back, but one that isn't running. The unchanged count
        // shows that the body didn't run even up to its first yield.
        game.Do(() => Assert.False(own.StartSequence(own.Count()).IsRunning));
        Assert.Equal(ownAtStop, own.Frames);
    }

    [Fact]
    public void Destroy_TakesEffectAtTheEndOfTheFrame_ThenTheObjectAndItsTreeTestAsGone()
    {
        GameObject? victim = null;
        GameObject? child = null;
        Recorder? comp = null;
        bool aliveRightAfterCall = false;
        using var game = TestGame.Start(b =>
        {
            victim = b.Object("V");
            comp = victim.AddComponent<Recorder>();
            child = b.Object("VC", victim.Transform);
            child.AddComponent<Recorder>();
            b.Object("Killer").AddComponent<Hook>().Update = _ =>
            {
                if (Time.FrameCount == 2)
                {
                    World.Destroy(victim);
                    // Stored and asserted later, because an exception thrown inside a hook is
                    // logged by the engine and would not fail the test.
                    aliveRightAfterCall = victim.Alive() && World.Find("V") != null;
                }
            };
        });
        Frames(game, 1);
        int countBefore = game.Context.Objects.Count;
        game.Journal.Clear();
        Frames(game, 3);

        Assert.True(aliveRightAfterCall);
        // The victim and its child go; Killer stays.
        Assert.Equal(countBefore - 2, game.Context.Objects.Count);
        Assert.DoesNotContain(victim, game.Context.Objects.All());
        Assert.False(victim.Alive());
        Assert.False(child.Alive());
        Assert.False(comp.Alive());
        Assert.False(victim!.Transform.Alive());
        Assert.Null(World.Find("V"));
        // Inactive objects are included, so the two recorders can't pass by being merely switched
        // off.
        Assert.Null(game.Context.Objects.FindFirst<Recorder>(includeInactive: true));

        var v = game.Journal.Of("V.");
        // Skips what the victim still did in frame 2. The exact match on the rest shows that
        // nothing reaches it in frames 3 and 4.
        Assert.Equal(new[] { "V.Disabled", "V.Destroyed" }, v.SkipWhile(x => x != "V.Disabled"));
        // Frame 2: the rest of the frame still runs for the victim, then it goes.
        int destroyedAt = game.Journal.IndexOf("V.Destroyed");
        Assert.True(game.Journal.IndexOf("V.Late") < destroyedAt);
        // The journal was cleared after frame 1, so the first marker closes frame 2, the frame of
        // the Destroy call.
        Assert.True(destroyedAt < game.Journal.IndexOf(FrameEnd));
        Assert.Contains("VC.Destroyed", game.Journal.Entries);
        Assert.False(((GameObject?)null).Alive());
    }

    [Fact]
    public void DestroyingAComponent_RemovesOnlyIt_AtTheEndOfTheFrame()
    {
        GameObject? go = null;
        using var game = TestGame.Start(b =>
        {
            go = b.Object("G");
            go.AddComponent<Recorder>();
            go.AddComponent<FrameCounter>();
        });
        game.RunFrame();
        game.Do(() => World.Destroy(go!.GetComponent<Recorder>()));
        // The call came between frames, so the component can still be found until the next frame
        // ends.
        Assert.NotNull(go!.GetComponent<Recorder>());
        game.RunFrame();

        Assert.Null(go.GetComponent<Recorder>());
        Assert.NotNull(go.GetComponent<FrameCounter>());
        Assert.True(go.Alive());
        Assert.Equal("G.Destroyed", game.Journal.Entries[^1]);
    }

    /// <summary>
    /// At 60 frames a second, half a second is 30 frames. At scale 0.25 it takes 0.5 / 0.25 = 2 s,
    /// or 120 frames. Both rows check two frames to either side, which leaves room for rounding. At
    /// scale 0 the delay never runs out, and -1 skips the second check.
    /// </summary>
    [Theory]
    [InlineData(1f, 28, 32)]
    [InlineData(0.25f, 118, 122)]
    [InlineData(0f, 600, -1)]
    public void DestroyAfterHalfASecond_CountsScaledTime(float timeScale, int framesStillAlive, int framesGone)
    {
        GameObject? go = null;
        using var game = TestGame.Start(b => go = b.Object("G"));
        game.Do(() =>
        {
            Time.TimeScale = timeScale;
            World.Destroy(go, 0.5f);
        });

        game.RunFrames(framesStillAlive);
        Assert.True(go.Alive());
        if (framesGone > 0)
        {
            game.RunFrames(framesGone - framesStillAlive);
            Assert.False(go.Alive());
        }
    }

    [Fact]
    public void AnErrorInOneComponent_IsLoggedAndTheOthersStillRun()
    {
        using var game = TestGame.Start(b =>
        {
            // Bad stands before Good in the scene, so its exception comes first and would cut off
            // Good's update if it escaped.
            b.Object("Bad").AddComponent<Hook>().Update = _ => throw new InvalidOperationException("boom");
            b.Object("Good").AddComponent<Recorder>();
        });
        game.RunFrames(2);

        Assert.Equal(2, game.Journal.Count("Good.Update"));
        // One error for each of the two frames: a component that throws is still called in the
        // next frame.
        Assert.Equal(2, game.Context.Objects.ErrorCount);
        Assert.Contains(game.Context.LogSink.Lines, l => l.StartsWith("ERROR Hook on 'Bad'", StringComparison.Ordinal) && l.Contains("boom"));
    }
}
