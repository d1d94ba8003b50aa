using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Xunit;

namespace Handful.Engine.Tests.Hosting;

public sealed class CodeWarmUpTests
{
    // Runs on a background thread in the window host, where one exception would end the game, so
    // it has to walk a whole real assembly: generic types and methods, abstract members, lambdas'
    // closures, interop stubs and static constructors it must not run.
    [Fact]
    public void PreparesARealAssemblyWithoutThrowingOrRunningStaticConstructors()
    {
        int prepared = CodeWarmUp.Prepare([typeof(EngineContext).Assembly, typeof(CodeWarmUpTests).Assembly]);

        Assert.True(prepared > 1000, $"only {prepared} methods prepared");
        Assert.False(staticConstructorRan);
    }

    private static bool staticConstructorRan;

    // A static constructor run on the worker would see none of the game thread's state.
    private static class StaticProbe
    {
        static StaticProbe() => staticConstructorRan = true;

        public static int Touch() => 1;
    }
}
