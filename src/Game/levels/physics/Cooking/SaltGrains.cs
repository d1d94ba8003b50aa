using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;


namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// The grains a shaker sprinkles, kept and handed out again so a long shake makes no new
/// objects. A grain still in flight (its collider passing through everything) is taken back
/// once it has fallen out of sight; one that landed (its collider made solid) stays where it is.
/// </summary>
public sealed class SaltGrains : Component
{
    /// <summary>A grain this far below the floor has fallen out of sight.</summary>
    public const float OutOfSightY = -0.5f;

    public GameObject? template;
    public int preload = 60;

    /// <summary>
    /// What the grains never touch: the shaker's own colliders, whose trigger events would
    /// otherwise tell it it has left the sprinkle volume each time a grain brushes it.
    /// </summary>
    public Collider[] ignored = Array.Empty<Collider>();

    private readonly Stack<GameObject> idle = new();
    private readonly List<GameObject> flying = new();

    public int Idle => idle.Count;

    public int Flying => flying.Count;

    /// <summary>Grains handed out so far, new or kept.</summary>
    public int Given { get; private set; }

    protected override void OnStart()
    {
        if (template == null)
        {
            return;
        }

        for (int i = idle.Count; i < preload; i++)
        {
            var grain = Make();
            grain.SetActive(false);
            idle.Push(grain);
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

        grain.Transform.Position = at;
        grain.Transform.Rotation = Quaternion.Identity;
        grain.SetActive(true);
        if (grain.GetComponent<Collider>() is { } collider)
        {
            collider.IsTrigger = true;
        }

        if (grain.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        flying.Add(grain);
        Given++;
        return grain;
    }

    private GameObject Make()
    {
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

            if (grain.Transform.Position.Y < OutOfSightY)
            {
                grain.SetActive(false);
                idle.Push(grain);
                continue;
            }

            flying[kept++] = grain;
        }

        flying.RemoveRange(kept, flying.Count - kept);
    }
}
