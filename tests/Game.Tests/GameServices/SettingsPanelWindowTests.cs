/*
 * Runs two small scenes in a real window and checks, by pixel colour, which marks the settings
 * panel draws. Scene 0 holds the managers and a component that loads scene 1, where a probe opens
 * the panel and keeps writing the positions of the two marks into static fields. The test reads
 * those fields once the run has ended and samples the screenshot beside them.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Services;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Services;
using Handful.Engine.Tests.Support;

namespace Handful.Game.Tests.GameServices;

/// <summary>The settings panel's switches show the stored settings, in a real window.</summary>
[Collection("Window")]
public class SettingsPanelWindowTests
{
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void The_switches_show_vibration_on_and_sound_off()
    {
        using var dir = new TempFolder();
        var setup = new HostSetup
        {
            Options = new EngineOptions { DataFolder = dir.Path, EchoLogToConsole = false },
            MaxFrames = 50,
            Install = ctx =>
            {
                ctx.SetService<IPublisherSdk>(new ScriptedPublisherSdk());
                ctx.SetService<IHaptics>(new RecordingHaptics(log: false));
                // A stored 1 under this key is what must show as sound off. Nothing is stored here
                // for vibration, so its mark relies on the default being on.
                ctx.Storage.Preferences.SetInt("Voice", 1);
                ctx.Scenes.BuildList = StartPanelScenes.With((b, set) => b.Object("Probe").AddComponent<SettingsProbe>().parts = set.Settings);
            },
        };

        var shot = Screenshots.Take(setup, "services-settings-switches");

        var hapticOn = SettingsProbe.Centre(SettingsProbe.HapticOn, shot.Height);
        var voiceOff = SettingsProbe.Centre(SettingsProbe.VoiceOff, shot.Height);
        var green = shot.Mean((int)hapticOn.X - 30, (int)hapticOn.Y, 2);
        var grey = shot.Mean((int)voiceOff.X - 30, (int)voiceOff.Y, 2);
        // The two colour checks exclude one another: green needs red below 120 and the grey mark
        // needs red above 200, so swapped marks fail.
        Assert.True(green.G > 170 && green.R < 120, $"vibration mark colour {green}");
        Assert.True(grey.R > 200 && grey.G > 190 && grey.B > 180, $"sound mark colour {grey}");
    }
}

internal sealed class GoToLevel : Component
{
    protected override void OnStart() => Context.Scenes.Load(1);
}

/// <summary>The managers' scene, going straight on to a level with a camera and the canvas set on its start panel.</summary>
internal static class StartPanelScenes
{
    /// <summary>
    /// The optional callback runs last in scene 1, when the canvas set exists and its parts can be
    /// handed on.
    /// </summary>
    public static BuildList With(Action<SceneBuilder, CanvasSet>? level = null) => new BuildList()
        .Add(0, "managers", b =>
        {
            ServicesHarness.AddVoiceManager(b);
            b.Object("Go").AddComponent<GoToLevel>();
        })
        .Add(1, "level", b =>
        {
            var cam = b.Object("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0f, 1.6f, -6f);
            cam.AddComponent<MainCamera>();
            var set = CanvasSet.Build(b, new CanvasSetOptions { Tip = "Help him!" });
            level?.Invoke(b, set);
        });
}

/// <summary>Opens the settings a few frames in and keeps where the two marks are drawn.</summary>
internal sealed class SettingsProbe : Component
{
    /// <summary>
    /// Static, so the test can read the positions without holding the component. They stay zero if
    /// parts was not set.
    /// </summary>
    public static Vector2 HapticOn;
    public static Vector2 VoiceOff;

    public SettingsPanelParts? parts;
    private int frames;

    /// <summary>A view point (origin bottom-left) as a screenshot pixel (origin top-left).</summary>
    public static Vector2 Centre(Vector2 view, int height) => new(view.X, height - view.Y);

    protected override void OnUpdate()
    {
        if (++frames == 3)
        {
            UIController.INSTANCE!.OpenSettingPanel();
        }

        // Starts on the fourth update, one after the panel was opened, and repeats, so the last
        // update of the run decides the values.
        if (frames > 3 && parts != null)
        {
            HapticOn = parts.HapticTrue.GetComponent<RectTransform>()!.ScreenRect.Center;
            VoiceOff = parts.VoiceFalse.GetComponent<RectTransform>()!.ScreenRect.Center;
        }
    }
}
