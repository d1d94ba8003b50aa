using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Flow;

/// <summary>The end of the coin level's chute: a coin ("Fork") that reaches it leaves play.</summary>
public sealed class CoinEndPosition : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Fork"))
        {
            other.GameObject.SetActive(false);
        }
    }
}
