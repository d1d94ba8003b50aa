using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>Bursts its particles each time its object is shown, and shows a companion effect (the screen's paper rain) with it.</summary>
public sealed class ConfettiPop : Component
{
    public GameObject? alongWith;

    protected override void OnEnabled()
    {
        GetComponent<ParticleSystem>()?.Play();
        alongWith?.SetActive(true);
    }
}
