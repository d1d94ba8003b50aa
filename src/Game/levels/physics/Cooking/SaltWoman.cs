/*
 * Reacts to a Steak by polling its maxSalt, which counts down as grains land, rather than being
 * told of each one. OnUpdate compares it with numberTemp, the last value seen, and calls Heart on
 * a change; at zero or below it sets the face and repeats hearts on a timer. Heart takes its
 * effect from the object pool when one is alive and otherwise makes a copy.
 */
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>The diner waiting for her steak: a heart for every grain that lands, and once it is salted enough, delight.</summary>
public sealed class SaltWoman : Component
{
    public const float HeartSeconds = 2f;
    public const float DelightGap = 0.1f;
    public const string LikeFace = "like";

    public FaceController? faceController;
    public Steak? steak;
    public int numberTemp;
    public GameObject? heartEffect;
    public Transform? heartEffectLocation;
    private float delayTime;

    protected override void OnCreate()
    {
        faceController = GetComponentInChildren<FaceController>();
        if (steak != null)
        {
            numberTemp = steak.maxSalt;
        }
    }

    protected override void OnStart()
    {
        // The steak may be set after creation by whoever builds the scene.
        if (steak != null && numberTemp == 0)
        {
            numberTemp = steak.maxSalt;
        }
    }

    protected override void OnUpdate()
    {
        if (steak == null)
        {
            return;
        }

        // Checked once a frame, so 20 falling to 18 between frames shows one heart. Once
        // numberTemp has reached 0, further grains are left to the delight timer below.
        if (steak.maxSalt != numberTemp && numberTemp > 0)
        {
            numberTemp = steak.maxSalt;
            Heart();
        }

        if (steak.maxSalt > 0)
        {
            return;
        }

        delayTime += Time.DeltaTime;
        if (delayTime >= DelightGap)
        {
            delayTime = 0f;
            faceController?.SetFace(LikeFace);
            // One heart per 0.1 seconds, each lasting 2, leaves about 20 showing at once.
            Heart();
        }
    }

    private void Heart()
    {
        if (heartEffect == null)
        {
            return;
        }

        var at = heartEffectLocation != null ? heartEffectLocation.Position : Transform.Position;
        if (ObjectPool.INSTANCE is { } pool && pool.Alive())
        {
            var heart = pool.GetObject(heartEffect, at, System.Numerics.Quaternion.Identity);
            pool.PutObject(heart, HeartSeconds);
            return;
        }

        var shown = Instantiate(heartEffect, at, System.Numerics.Quaternion.Identity);
        shown.SetActive(true);
        Destroy(shown, HeartSeconds);
    }
}
