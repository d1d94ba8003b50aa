using Handful.Engine.Physics;

namespace Handful.Game.Levels.Character.Grooming;

/// <summary>What hair and beard pieces share: held still on the head, then let fall.</summary>
internal static class CutPiece
{
    public static void HoldStill(Rigidbody? body, MeshCollider? collider)
    {
        if (collider != null)
        {
            collider.Convex = true;
        }

        if (body != null)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
    }

    public static void Drop(Rigidbody? body)
    {
        if (body != null)
        {
            body.UseGravity = true;
            body.IsKinematic = false;
        }
    }
}
