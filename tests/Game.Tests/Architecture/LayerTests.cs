using System.Reflection;
using Handful.App;
using Handful.Engine.Core;

namespace Handful.Game.Tests.Architecture;

/// <summary>
/// The build already keeps the engine's libraries out of the game's compile, but a project
/// reference added by hand would undo that silently; these read what the built assemblies
/// actually bind to.
/// </summary>
public class LayerTests
{
    private static readonly string[] EngineLibraries = { "Raylib-cs", "Jitter2" };

    private static Assembly Engine => typeof(EngineContext).Assembly;

    private static Assembly GameAssembly => typeof(GameSetup).Assembly;

    private static Assembly AppAssembly => typeof(CommandLine).Assembly;

    private static string[] ReferencedNames(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();

    [Fact]
    public void The_game_calls_no_engine_library_directly()
    {
        Assert.Empty(ReferencedNames(GameAssembly).Intersect(EngineLibraries, StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_app_calls_no_engine_library_directly()
    {
        Assert.Empty(ReferencedNames(AppAssembly).Intersect(EngineLibraries, StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game_or_the_app()
    {
        var upper = new[] { GameAssembly.GetName().Name!, AppAssembly.GetName().Name! };
        Assert.Empty(ReferencedNames(Engine).Intersect(upper, StringComparer.OrdinalIgnoreCase));

        // A game file dropped into the engine project would compile there without any reference.
        var misplaced = Engine.GetTypes()
            .Select(t => t.Namespace ?? "")
            .Where(ns => ns.StartsWith("Handful.Game", StringComparison.Ordinal) || ns.StartsWith("Handful.App", StringComparison.Ordinal))
            .Distinct()
            .ToArray();
        Assert.Empty(misplaced);
    }
}
