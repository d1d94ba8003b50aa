using System.Runtime.CompilerServices;
using Handful.Engine.Hosting;

namespace Handful.Game.Tests;

/// <summary>Raylib's messages go to the log from the start: its buffered stdout would cut into the test runner's own.</summary>
internal static class RaylibMessages
{
    [ModuleInitializer]
    internal static void Install() => RaylibLog.Install();
}
