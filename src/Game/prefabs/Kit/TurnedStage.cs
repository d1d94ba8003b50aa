using System.Numerics;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// For the scenes looked at from behind the player, down a court or a field: the stage's
/// backdrop is turned round to stand at the far end, facing the camera, so the floor still sweeps
/// up into a wall without a corner line, and the lights are turned with it so what faces the
/// camera is lit.
/// </summary>
internal static class TurnedStage
{
    public static void FaceBackdropAt(Stage stage, float wallZ)
    {
        var backdrop = stage.Backdrop.Transform;
        backdrop.Position = new Vector3(0f, 0f, wallZ);
        backdrop.EulerAngles = new Vector3(0f, 180f, 0f);
        Turn(stage.Key.Transform);
        Turn(stage.Fill.Transform);
    }

    private static void Turn(Handful.Engine.Core.Transform light)
    {
        var e = light.EulerAngles;
        light.EulerAngles = new Vector3(e.X, e.Y + 180f, e.Z);
    }
}
