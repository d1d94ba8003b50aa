using System.Globalization;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Services.Diagnostics;

/// <summary>A smoothed frame time drawn as an overlay line across the top of the screen.</summary>
public sealed class TestShowFPS : Component
{
    public float deltaTime;

    protected override void OnUpdate()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
    }

    protected override void OnGui()
    {
        int size = Screen.Height * 2 / 100;
        var text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        Gui.Label(0f, 0f, Screen.Width, size, text, size, Color.White);
    }
}
