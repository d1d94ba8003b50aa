using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Prefabs;

/// <summary>What <see cref="StageBuilder.Build"/> made.</summary>
public sealed class Stage
{
    /// <summary>"Main Camera", tagged "MainCamera".</summary>
    public required GameObject CameraObject { get; init; }

    public required Camera View { get; init; }

    public required MainCamera MainCamera { get; init; }

    /// <summary>"Floor", tagged "Floor", with a box collider under its top face.</summary>
    public required GameObject Floor { get; init; }

    public required GameObject Backdrop { get; init; }

    public required Light Key { get; init; }

    public required Light Fill { get; init; }

    /// <summary>"Conf": the win's confetti burst, inactive until the level-end controller shows it.</summary>
    public required GameObject Conf { get; init; }

    public required ConfettiPop Confetti { get; init; }

    /// <summary>
    /// Points the level-end controller at the canvas set's pages, and keeps this stage's burst as
    /// the confetti, with the canvas's paper rain shown along with it.
    /// </summary>
    public void Wire(CanvasSet canvas)
    {
        canvas.Wire(MainCamera);
        Confetti.alongWith = canvas.Conf;
        MainCamera.Conf = Conf;
    }
}
