/*
 * Exercises what a scene gets wired with: calls bound by operation name, data assets held per run,
 * layer names and masks, and activity that follows the parent. Tests start headless games through
 * TestGame.Start, build objects in the scene callback and run engine calls inside game.Do, which
 * makes that game the current one first. Outcomes are read from Panel's call list, the log sink or
 * the journal that Recorder writes to. Destroying an object or loading a scene is followed by
 * RunFrame before the result is checked.
 */
using Handful.Engine.Core;

namespace Handful.Engine.Tests.Core;

/// <summary>Event bindings by operation name, data assets and layer names: what scenes wire up.</summary>
public class SceneServicesTests
{
    /// <summary>
    /// Operations record their name with the argument, so one string shows both which method ran
    /// and what value reached it.
    /// </summary>
    private sealed class Panel : Component
    {
        public readonly List<string> Calls = new();

        public void OpenSettingPanel() => Calls.Add("open");

        public void CursorSetNumber(int n) => Calls.Add("number " + n);

        public void Slowmo(bool on) => Calls.Add("slowmo " + on);

        public void SetFace(string face) => Calls.Add("face " + face);

        public void Broken() => throw new InvalidOperationException("bad wiring");
    }

    [Theory]
    [InlineData("OpenSettingPanel", null, "open")]
    [InlineData("CursorSetNumber", 3, "number 3")]
    [InlineData("Slowmo", true, "slowmo True")]
    [InlineData("SetFace", "Happy", "face Happy")]
    public void OperationCalls_ReachTheNamedOperation_WithTheirConstant(string operation, object? argument, string expected)
    {
        GameObject? target = null;
        using var game = TestGame.Start(b =>
        {
            target = b.Object("Target");
            // Recorder declares none of the named operations, so the lookup has to get past it to
            // reach Panel.
            target.AddComponent<Recorder>();
            target.AddComponent<Panel>();
        });

        game.Do(() => Assert.True(new OperationCall(target, operation, argument).Invoke()));

        Assert.Equal(new[] { expected }, target!.GetComponent<Panel>()!.Calls);
    }

    [Fact]
    public void OperationCalls_ReportMissingOperationsAndTargets_AndLogFailures()
    {
        GameObject? target = null;
        using var game = TestGame.Start(b => (target = b.Object("Target")).AddComponent<Panel>());

        game.Do(() =>
        {
            Assert.False(new OperationCall(target, "NoSuchThing").Invoke());
            // A constant that does not fit the int parameter gives false, just like an unknown
            // name.
            Assert.False(new OperationCall(target, "CursorSetNumber", "not an int").Invoke());
            Assert.False(new OperationCall(null, "OpenSettingPanel").Invoke());
            // True means the operation was found and run, even though it threw; the exception ends
            // up in the log lines checked below.
            Assert.True(new OperationCall(target, "Broken").Invoke());
        });
        game.Do(() => World.Destroy(target));
        game.RunFrame();
        game.Do(() => Assert.False(new OperationCall(target, "OpenSettingPanel").Invoke()));

        Assert.Contains(game.Context.LogSink.Lines, l => l.StartsWith("ERROR Broken on 'Target' failed", StringComparison.Ordinal) && l.Contains("bad wiring"));
    }

    private sealed class Counts : DataAsset
    {
        public int InitCount = 3;
        public int RunTimeCount;
        public int Loads;

        protected internal override void Loaded()
        {
            Loads++;
            RunTimeCount = InitCount;
        }
    }

    [Fact]
    public void DataAssets_AreOnePerRun_LoadedOnFirstUse_AndSharedAcrossScenes()
    {
        using var game = TestGame.Start(_ => { }, install: null, seed: 1, _ => { });
        var first = game.Context.Resources.DataAsset<Counts>();
        // Loaded set the count to 3 and this makes it 2. A second Loaded after the scene change
        // would put it back to 3 and raise Loads to 2.
        first.RunTimeCount--;
        game.Do(() => Handful.Engine.Scenes.Scenes.Load(1));
        game.RunFrame();

        var again = game.Context.Resources.DataAsset<Counts>();
        Assert.Same(first, again);
        Assert.Equal(1, again.Loads);
        Assert.Equal(2, again.RunTimeCount);

        using var other = TestGame.Start(_ => { });
        Assert.NotSame(first, other.Context.Resources.DataAsset<Counts>());
    }

    [Fact]
    public void Layers_HaveNamesAndMasks_AndLayerNumbersStayInRange()
    {
        using var game = TestGame.Start(_ => { });
        game.Context.Layers.SetName(9, "MoveIK");
        game.Do(() =>
        {
            Assert.Equal(9, Layers.NameToLayer("MoveIK"));
            Assert.Equal(0, Layers.NameToLayer("Default"));
            Assert.Equal(-1, Layers.NameToLayer("Nope"));
            // Bits 9 and 5 give 512 + 32 = 544; the unknown name adds no bit instead of spoiling
            // the mask.
            Assert.Equal((1 << 9) | (1 << 5), Layers.Mask("MoveIK", "UI", "Nope"));
            // An object's layer is clamped, 40 to 31, while naming layer 32 throws.
            var go = new GameObject("G") { Layer = 40 };
            Assert.Equal(31, go.Layer);
        });
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Context.Layers.SetName(32, "Too far"));
    }

    [Fact]
    public void ReParentingUnderAnInactiveParent_DeactivatesTheObject_AndBackOutReactivatesIt()
    {
        GameObject? off = null;
        GameObject? mover = null;
        using var game = TestGame.Start(b =>
        {
            off = b.Object("Off");
            off.SetActive(false);
            mover = b.Object("M");
            mover.AddComponent<Recorder>();
        });
        game.RunFrame();
        // Drops the creation and first-frame entries so that only the effects of re-parenting are
        // compared.
        game.Journal.Clear();

        game.Do(() => mover!.Transform.SetParent(off!.Transform));
        // Activity in the hierarchy changes within SetParent itself, and the object's own flag
        // stays set, which is what lets it come back later.
        Assert.False(mover!.ActiveInHierarchy);
        Assert.True(mover.ActiveSelf);
        game.RunFrame();
        Assert.Equal(new[] { "M.Disabled" }, game.Journal.Entries);

        game.Do(() => mover.Transform.SetParent(null));
        game.RunFrame();
        // Coming back brings Enabled and a normal frame, with no second Create or Start.
        Assert.Equal(new[] { "M.Disabled", "M.Enabled", "M.Step", "M.Update", "M.Late" }, game.Journal.Entries);
    }
}
