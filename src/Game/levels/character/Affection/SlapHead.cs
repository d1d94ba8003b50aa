using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Affection;

/// <summary>
/// The head of someone who has it coming. Every fast slap makes him reel, cry and pull a face;
/// only slaps a second apart are counted, and the fifth knocks him off his feet.
/// </summary>
public sealed class SlapHead : Component
{
    /// <summary>A slap is a hand moving faster than this; anything slower is a pat and does nothing.</summary>
    public const float SlapSpeed = 5f;

    public const float CountGap = 1f;
    public const int EmojiCount = 3;
    public const float HeadPush = 200f;
    public const float ItemPush = 10f;

    public GameObject? Hip;
    public int EnterCount;
    private int oldEnterCount;
    private float delayTime;
    public Rigidbody? body;
    public FaceController? faceController;
    public GameObject? emoji;
    public Transform? emojiLocation;
    public GameObject[] tears = Array.Empty<GameObject>();
    public bool isGlassed;
    public GameObject? glassed;
    public bool isHat;
    public GameObject[] slapItems = Array.Empty<GameObject>();
    public bool isCat;

    /// <summary>Every slap he reacted to, counted or not.</summary>
    public int Reactions { get; private set; }

    protected override void OnCreate()
    {
        body = GetComponent<Rigidbody>();
    }

    protected override void OnPhysicsStep()
    {
        if (oldEnterCount < EnterCount)
        {
            oldEnterCount = EnterCount;
            delayTime = CountGap;
        }

        delayTime -= Time.FixedDeltaTime;
        if (EnterCount > 4)
        {
            if (Hip?.GetComponent<Rigidbody>() is { } hip)
            {
                hip.IsKinematic = false;
            }

            MainCamera.INSTANCE?.Win();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        bool slapper = other.CompareTag(GameNames.HandTag) || (isCat && other.CompareTag(GameNames.ArmTag));
        // The hand's speed as it arrived, before the contact slowed it.
        if (!slapper || collision.Rigidbody == null || collision.Velocity.Length() <= SlapSpeed)
        {
            return;
        }

        Reactions++;
        var haptics = PlatformServices.Haptics(Context);
        haptics.Play(HapticKind.RigidImpact);
        haptics.Play(HapticKind.HeavyImpact);
        SpawnEmojis();

        var closest = collision.Collider.ClosestPoint(Transform.Position);
        var d = closest.Z > Transform.Position.Z ? -Vector3.UnitZ : Vector3.UnitZ;
        faceController?.SetFace("sad");
        foreach (var tear in tears)
        {
            tear?.SetActive(true);
        }

        body?.AddForce(d * HeadPush, ForceMode.Impulse);
        if (EnterCount > 2 && isGlassed)
        {
            KnockOffGlasses(-d * ItemPush);
        }

        if (isHat)
        {
            if (EnterCount == 2 && slapItems.Length > 0)
            {
                Release(slapItems[0], d * ItemPush);
            }
            else if (EnterCount == 4 && slapItems.Length > 1)
            {
                Release(slapItems[1], d * ItemPush);
            }
        }

        if (delayTime < 0f)
        {
            EnterCount++;
            if (EnterCount == 5)
            {
                body?.AddForce(d * HeadPush, ForceMode.Impulse);
            }
        }
    }

    private void SpawnEmojis()
    {
        if (emoji == null || emojiLocation == null)
        {
            return;
        }

        for (int i = 0; i < EmojiCount; i++)
        {
            Instantiate(emoji, emojiLocation.Position, emojiLocation.Rotation).SetActive(true);
        }
    }

    private void KnockOffGlasses(Vector3 impulse)
    {
        if (!glassed.Alive())
        {
            return;
        }

        glassed!.Transform.SetParent(null, true);
        isGlassed = false;
        Release(glassed, impulse);
    }

    /// <summary>Lets a worn item fly: its collider turns solid and its body falls free.</summary>
    private static void Release(GameObject? item, Vector3 impulse)
    {
        if (!item.Alive())
        {
            return;
        }

        if (item!.GetComponent<Collider>() is { } shape)
        {
            shape.IsTrigger = false;
        }

        if (item.GetComponent<Rigidbody>() is { } free)
        {
            free.IsKinematic = false;
            free.UseGravity = true;
            free.AddForce(impulse, ForceMode.Impulse);
        }
    }
}
