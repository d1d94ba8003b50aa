using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Tests.Kit;

/// <summary>Pulls the drag handle along a path over the frames, as a drag would.</summary>
internal sealed class ScriptedPull : Component
{
    public Vector3 to;
    public Transform? handle;
    private Vector3 from;
    private int frame;

    protected override void OnStart() => from = handle!.Position;

    protected override void OnUpdate()
    {
        frame++;
        handle!.Position = Vector3.Lerp(from, to, Math.Min(1f, frame / 30f));
    }
}

/// <summary>Shows a named face at once and keeps it.</summary>
internal sealed class ShowFace : Component
{
    public string face = "origin";

    protected override void OnStart()
    {
        var controller = GetComponent<FaceController>()!;
        controller.isReturnNoneFace = false;
        controller.changeSpeed = 60f;
        controller.SetFace(face);
    }
}

/// <summary>Starts play on the first frame, as a tap on the start panel would.</summary>
internal sealed class StartPlay : Component
{
    protected override void OnStart() => UIController.INSTANCE?.InitGameUI();
}
