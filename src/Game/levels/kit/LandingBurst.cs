using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Services;

namespace Handful.Game.Levels.Kit;

/// <summary>A splash (or a puff of sand) where something of a given name lands in this volume, with its sound.</summary>
public sealed class LandingBurst : Component
{
    public string objectName = string.Empty;
    public ParticleSystem? burst;
    public string? effect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != objectName)
        {
            return;
        }

        if (burst != null)
        {
            burst.Transform.Position = other.Transform.Position;
            burst.Play();
        }

        if (effect != null)
        {
            VoiceManager.INSTANCE?.PlayAudioEffect(effect);
        }
    }
}
