using Handful.Engine.Core;

namespace Handful.Game.Services.Diagnostics;

/// <summary>A marker for test scenes; it does nothing.</summary>
public sealed class TestCube : Component
{
}
