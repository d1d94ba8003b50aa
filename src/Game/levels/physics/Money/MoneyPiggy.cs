using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Physics.Money;

/// <summary>
/// A piggy bank held upside down and shaken: while the player drags it about, coins pour from
/// its slot, and every whole unit the drag handle travels between two counted frames earns ten.
/// Twelve seconds after the first shake the shaking is over and the level pays what was earned.
/// </summary>
public sealed class MoneyPiggy : Component
{
    /// <summary>The bank counts as shaken while its squared speed is above this.</summary>
    public const float ShakeSpeedSquared = 0.2f;

    public const float ShakeSeconds = 12f;
    public const float CoinsPerUnit = 10f;

    public Rigidbody? _rigidbody;
    public ParticleSystem? moneyParticle;
    public MoveIK? move;
    public float length;
    public Vector2 lastPos;
    public float timer;
    public bool isStart;
    public bool isEnd;
    public Text? money;
    public Complete? complete;

    protected override void OnStart()
    {
        _rigidbody ??= GetComponent<Rigidbody>();
        moneyParticle ??= GetComponentInChildren<ParticleSystem>();
        move ??= World.FindObjectOfType<MoveIK>();
        if (move != null)
        {
            lastPos = new Vector2(move.Transform.Position.X, move.Transform.Position.Y);
        }
    }

    protected override void OnUpdate()
    {
        if (!isEnd && move is { isCatch: true } handle && _rigidbody != null && _rigidbody.Velocity.LengthSquared() > ShakeSpeedSquared)
        {
            isStart = true;
            if (moneyParticle is { IsPlaying: false })
            {
                moneyParticle.Play();
            }

            var at = new Vector2(handle.Transform.Position.X, handle.Transform.Position.Y);
            length += CoinsPerUnit * MathF.Floor(Vector2.Distance(lastPos, at));
            lastPos = at;
        }
        else if (moneyParticle is { IsPlaying: true })
        {
            moneyParticle.Stop();
        }

        if (!isStart)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer > ShakeSeconds)
        {
            isStart = false;
            isEnd = true;
            if (move != null)
            {
                move.Enabled = false;
            }

            MainCamera.INSTANCE?.Win();
            if (complete != null)
            {
                complete.completeAddNumber = (int)length;
            }
        }
    }
}
