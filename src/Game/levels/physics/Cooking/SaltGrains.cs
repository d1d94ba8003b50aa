using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;


namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// The grains a shaker sprinkles, kept and handed out again so a long shake makes no new
/// objects. A grain still in flight (its collider passing through everything) is taken back
/// once it has fallen out of sight; one that landed (its collider made solid) stays where it is.
/// Grains waiting their turn are parked out of sight under the floor, each in its own spot,
/// rather than switched off: switching a body off and on again rebuilds it in the physics.
/// </summary>
public sealed class SaltGrains : Component
{
    public GameObject? template;
    public int preload = 60;

    /// <summary>A grain in flight that falls below this height has gone out of sight (into the table or through the floor).</summary>
    public float outOfSightY = -0.5f;

    /// <summary>
    /// What the grains never touch: the shaker's own colliders, whose trigger events would
    /// otherwise tell it it has left the sprinkle volume each time a grain brushes it.
    /// </summary>
    public Collider[] ignored = Array.Empty<Collider>();

    /// <summary>Where waiting grains are parked, in a row, far under the floor.</summary>
    public Vector3 parking = new(0f, -8f, 0f);

    public const float ParkingGap = 0.05f;

    private readonly Stack<GameObject> idle = new();
    private int parked;
    private readonly List<GameObject> flying = new();

    public int Idle => idle.Count;

    public int Flying => flying.Count;

    /// <summary>Grains handed out so far, new or kept.</summary>
    public int Given { get; private set; }

    /// <summary>
    /// Grains made ahead each frame until the preload is in hand: spread over the first frames
    /// (behind the start panel) rather than all in the frame that builds the scene.
    /// </summary>
    public const int MadePerFrame = 8;

    private int made;

    private void MakeAhead()
    {
        for (int i = 0; i < MadePerFrame && made < preload && template != null; i++)
        {
            Park(Make());
        }
    }

    /// <summary>A grain put at <paramref name="at"/>, falling, its collider passing through.</summary>
    public GameObject? Take(Vector3 at)
    {
        GameObject grain;
        if (idle.Count > 0)
        {
            grain = idle.Pop();
        }
        else if (template != null)
        {
            grain = Make();
        }
        else
        {
            return null;
        }

        grain.SetActive(true);
        if (grain.GetComponent<Collider>() is { IsTrigger: false } collider)
        {
            collider.IsTrigger = true;
        }

        if (grain.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Position = at;
            body.Rotation = Quaternion.Identity;
        }

        grain.Transform.Position = at;
        grain.Transform.Rotation = Quaternion.Identity;
        Show(grain, true);

        flying.Add(grain);
        Given++;
        return grain;
    }

    private void Park(GameObject grain)
    {
        var spot = parking + new Vector3((parked++ % 400) * ParkingGap, 0f, 0f);
        if (grain.GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Position = spot;
        }

        // Solid while parked: a waiting trigger would be scanned for overlaps every step.
        if (grain.GetComponent<Collider>() is { IsTrigger: true } collider)
        {
            collider.IsTrigger = false;
        }

        grain.Transform.Position = spot;
        Show(grain, false);
        idle.Push(grain);
    }

    private static void Show(GameObject grain, bool shown)
    {
        if (grain.GetComponentInChildren<Renderer>() is { } look)
        {
            look.Enabled = shown;
        }
    }

    private GameObject Make()
    {
        made++;
        var grain = Instantiate(template!);
        if (grain.GetComponent<Collider>() is { } own)
        {
            foreach (var other in ignored)
            {
                Engine.Physics.Physics.IgnoreCollision(own, other);
            }
        }

        return grain;
    }

    protected override void OnUpdate()
    {
        MakeAhead();
        int kept = 0;
        for (int i = 0; i < flying.Count; i++)
        {
            var grain = flying[i];
            if (!grain.Alive())
            {
                continue;
            }

            // Landed: solid now, or stuck fast where it touched; it belongs to what it landed on.
            if (grain.GetComponent<Collider>() is { IsTrigger: false } || grain.GetComponent<Rigidbody>() is { IsKinematic: true })
            {
                continue;
            }

            if (grain.Transform.Position.Y < outOfSightY)
            {
                Park(grain);
                continue;
            }

            flying[kept++] = grain;
        }

        flying.RemoveRange(kept, flying.Count - kept);
    }
}
