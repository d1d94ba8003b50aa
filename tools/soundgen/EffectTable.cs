/*
 * Maps effect names to the methods that render them, for Program to call by name. The values are
 * delegates, so no sound is built until one is invoked.
 */
using Handful.Tools.SoundGen.Effects;
using Handful.Tools.SoundGen.Synthesis;

namespace Handful.Tools.SoundGen;

/// <summary>The recipe for each effect name the game plays.</summary>
public static class EffectTable
{
    /// <summary>
    /// Names match case-sensitively, and each key must also be in effects.txt or Program stops.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Clip>> Recipes = new Dictionary<string, Func<Clip>>(StringComparer.Ordinal)
    {
        ["fx_win"] = WinArpeggio.Render,
        ["fx_target_hit"] = TargetHit.Render,
        ["fx_explosion"] = SoftExplosion.Render,
        ["fx_shoot_fireball"] = FireWhoosh.Render,
        ["fx_shoot_soul"] = SoulZap.Render,
        ["fx_explosion_lightning"] = BulbPop.Render,
        ["fx_explosion_acid"] = JuicySquelch.Render,
    };
}
