using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Props;

/// <summary>
/// A UFO hovering over the town. A slap of the hand knocks it out of the sky: its beam goes out,
/// it drops, and the level's shared tally of downed UFOs goes up; enough of them win.
/// </summary>
public sealed class CityUFO : Component
{
    public const string HitEffect = "fx_shoot_soul";
    public const float WinDelay = 1f;

    public CityUFOScriptObject? ufoCount;
    public Rigidbody? rb;
    public GameObject? light;
    public bool isDead;
    public int winCount = 2;

    protected override void OnCreate()
    {
        ufoCount ??= Context.Resources.DataAsset<CityUFOScriptObject>();
    }

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isDead || collision.GameObject.Name != GameNames.Hand)
        {
            return;
        }

        isDead = true;
        if (rb != null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }

        light?.SetActive(false);
        VoiceManager.INSTANCE?.PlayAudioEffect(HitEffect);
        PlatformServices.Haptics(Context).Play(HapticKind.HeavyImpact);
        if (ufoCount == null)
        {
            return;
        }

        ufoCount.runTimeCount += 1;
        if (ufoCount.runTimeCount >= winCount)
        {
            ufoCount.runTimeCount = 0;
            MainCamera.INSTANCE?.Win(WinDelay);
        }
    }
}
