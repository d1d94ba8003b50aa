using System.Numerics;

namespace Handful.Game.Prefabs.Kit;

/// <summary>
/// For the scenes looked at from the side, down the x axis, so that the world's z runs across
/// the screen (a slap judged along z is then a swing across the view): the backdrop is turned to
/// stand across x, facing the camera, and the lights are turned with it.
/// </summary>
internal static class SideStage
{
    public static void FaceBackdropAcross(Stage stage, float wallX)
    {
        var backdrop = stage.Backdrop.Transform;
        backdrop.Position = new Vector3(wallX, 0f, 0f);
        backdrop.EulerAngles = new Vector3(0f, 90f, 0f);
        Turn(stage.Key.Transform);
        Turn(stage.Fill.Transform);
    }

    private static void Turn(Handful.Engine.Core.Transform light)
    {
        var e = light.EulerAngles;
        light.EulerAngles = new Vector3(e.X, e.Y + 90f, e.Z);
    }
}
