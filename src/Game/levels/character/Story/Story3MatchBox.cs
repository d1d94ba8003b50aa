/*
 * Turns fast rubbing by the hand into counted strikes, then hands play over to the cake. Each
 * contact callback at speed adds time to a timer, and a full timer becomes one strike with a
 * haptic and a spark. The strike that reaches the limit calls Light, which shows the flame, moves
 * the box and enables the cake.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Physics.Candles;
using Handful.Game.Services;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The birthday matchbox: fast rubbing strikes the match, one strike per 0.2 s of contact at
/// speed; at the fifth the match burns, the box slides away and the cake slides in to be lit.
/// </summary>
public sealed class Story3MatchBox : Component
{
    public const float StrikeSpeed = 2f;
    public const float BoxAwayZ = 13f;
    public const float CakeInX = 7.8f;
    public const string CandleTip = "LIGHT\\nTHE CANDLE";

    public GameObject? fire;
    public int colMaxCount = 5;
    public int colCurrentCount;
    public GameObject? fireSpark;
    public float effectDelayTime = 0.2f;
    /// <summary>
    /// Fast contact time since the last strike; slow or broken contact pauses it without clearing
    /// it, so short rubs add up.
    /// </summary>
    private float _effectDelayTime;
    public CakeCandle? cake;

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Name != GameNames.Hand || collision.Rigidbody is not { } hand || hand.Velocity.Length() <= StrikeSpeed)
        {
            return;
        }

        // Tested before this call's time is added: with 0.06 s steps, four calls gather 0.24 and
        // the fifth strikes.
        if (_effectDelayTime >= effectDelayTime)
        {
            Haptics.MediumImpact();
            _effectDelayTime = 0f;
            colCurrentCount++;
            if (colCurrentCount >= colMaxCount)
            {
                Light();
            }

            if (fireSpark != null)
            {
                var at = collision.Collider.ClosestPoint(Transform.Position);
                Instantiate(fireSpark, at, Quaternion.Identity);
            }
        }

        _effectDelayTime += Time.DeltaTime;
    }

    private void Light()
    {
        if (fire.Alive())
        {
            fire!.SetActive(true);
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        Transform.MoveZTo(BoxAwayZ, 0.6f);
        if (cake != null)
        {
            var candle = cake;
            // The tip waits for the slide to finish, while the candle is enabled at once.
            candle.Transform.MoveXTo(CakeInX, 1f).OnComplete(() => StoryHand.SetTip(CandleTip));
            candle.Enabled = true;
        }
    }
}
