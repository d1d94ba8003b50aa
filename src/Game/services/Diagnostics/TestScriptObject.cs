using Handful.Engine.Core;

namespace Handful.Game.Services.Diagnostics;

/// <summary>A data asset whose run-time copy of its text is refreshed each time it is loaded.</summary>
public sealed class TestScriptObject : DataAsset
{
    public string initTestCubeString = "TestCubeString";
    public string runtimeTestCubeString = string.Empty;

    protected override void Loaded()
    {
        runtimeTestCubeString = initTestCubeString;
    }
}
