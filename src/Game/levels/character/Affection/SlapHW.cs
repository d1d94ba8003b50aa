using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// A cheek to slap: a slap is judged by how fast the hand swings across him (along z). The
/// second brings a tear, the fourth drops him.
/// </summary>
public sealed class SlapHW : Component
{
    public const float SlapSpeed = 5f;
    public const float Push = 200f;
    public const int EmojiCount = 3;
    public const int TearAt = 2;
    public const int DropAt = 4;
    public const float WinDelay = 1f;

    public GameObject? emoji;
    public Transform? emojiLocation;
    public Rigidbody? body;
    private int counter;
    public GameObject? tear;
    public Rigidbody? hip;

    public int Counter => counter;

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(GameNames.HandTag) || collision.Rigidbody == null)
        {
            return;
        }

        // The swing as it arrived, before the contact slowed it.
        float swing = collision.Velocity.Z;
        if (MathF.Abs(swing) <= SlapSpeed)
        {
            return;
        }

        if (emoji != null && emojiLocation != null)
        {
            for (int i = 0; i < EmojiCount; i++)
            {
                Instantiate(emoji, emojiLocation.Position, emojiLocation.Rotation).SetActive(true);
            }
        }

        body?.AddForce(Vector3.UnitZ * MathF.Sign(swing) * Push, ForceMode.Impulse);
        counter++;
        if (counter == TearAt)
        {
            tear?.SetActive(true);
        }

        if (counter == DropAt)
        {
            if (hip != null)
            {
                hip.IsKinematic = false;
            }

            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
