using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Scenes;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Ropes;
using Handful.Game.Prefabs;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>
/// The opening of the scenes marked for one: from the first frame of play a wide look at what
/// matters, easing into the play view ("CM vcam2"); the hand is locked and hidden meanwhile and
/// handed over when the camera has arrived.
/// </summary>
internal static class OpeningShot
{
    public const float Seconds = 2.6f;
    public const float WideSeconds = 1.4f;
    public const float BlendSeconds = 1.1f;

    public static void Build(SceneBuilder scene, LevelScene level, MoveIK handle, GameObject? hidden, Vector3 wideFrom, Vector3 wideAt)
    {
        var camera = level.Stage.CameraObject.Transform;
        var brain = level.Stage.CameraObject.AddComponent<CameraBrain>();
        brain.DefaultBlend = new CameraBlend(BlendSeconds);
        var wide = Shot(scene, "OpeningShot", wideFrom, wideAt, 20);
        var play = Shot(scene, MoveIK.VirtualCameraName, camera.Position, camera.Position + camera.Forward, 10);
        var timeline = new Timeline { Duration = Seconds + 0.1 };
        timeline.Shots().Add(0, WideSeconds, wide).Add(WideSeconds, Seconds + 0.1, play, BlendSeconds);
        var director = scene.Object("Opening").AddComponent<Director>();
        director.PlayOnStart = false;
        director.Timeline = timeline;
        var giveBack = scene.Object("OpeningEnd").AddComponent<OpeningHandBack>();
        giveBack.moveIK = handle;
        giveBack.hand = hidden;
        timeline.Marker(Seconds, giveBack.GameObject, OpeningHandBack.Operation);
        var opening = scene.Object("ShowUIMoveIK").AddComponent<ShowUIMoveIK>();
        opening.director = director;
        opening.moveIK = handle;
        opening.hand = hidden;
    }

    private static VirtualCamera Shot(SceneBuilder scene, string name, Vector3 position, Vector3 lookAt, int priority)
    {
        var go = scene.Object(name);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var cam = go.AddComponent<VirtualCamera>();
        cam.FieldOfView = 40f;
        cam.Priority = priority;
        return cam;
    }
}
