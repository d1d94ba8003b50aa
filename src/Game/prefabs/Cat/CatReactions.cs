using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>
/// How the player's cat feels about its level: a cheeky grin when its paw lands on something,
/// beaming with a happy tail when the win's confetti flies, and sad when the defeat page opens.
/// The end faces are asked for every frame, so they hold for as long as the scene shows them.
/// </summary>
public sealed class CatReactions : Component
{
    public const string TouchFace = "smile";
    public const string WinFace = "like";
    public const string LoseFace = "sad";

    /// <summary>A touch slower than this (units per second) is a rest, not a swat.</summary>
    public const float SwatSpeed = 0.6f;

    public FaceController? face;
    public TailSwish? tail;
    public bool isWon;
    public bool isLost;

    protected override void OnUpdate()
    {
        if (!isWon && !isLost)
        {
            isWon = MainCamera.INSTANCE?.Conf is { } conf && conf.ActiveInHierarchy;
            isLost = !isWon && UIController.INSTANCE?.DefeatPage is { } defeat && defeat.ActiveInHierarchy;
            if (isWon && tail != null)
            {
                tail.excited = true;
            }
        }

        if (isWon)
        {
            face?.SetFace(WinFace);
        }
        else if (isLost)
        {
            face?.SetFace(LoseFace);
        }
    }

    /// <summary>The paw met something.</summary>
    public void Touched(float speed)
    {
        if (!isWon && !isLost && speed >= SwatSpeed)
        {
            face?.SetFace(TouchFace);
        }
    }
}

/// <summary>Tells the cat's reactions when its paw bumps or enters something.</summary>
public sealed class PawTouch : Component
{
    public CatReactions? reactions;

    protected override void OnCollisionEnter(Collision collision) => reactions?.Touched(collision.RelativeVelocity.Length());

    protected override void OnTriggerEnter(Collider other)
    {
        if (GetComponent<Rigidbody>() is { } paw)
        {
            reactions?.Touched(paw.Velocity.Length());
        }
    }
}
