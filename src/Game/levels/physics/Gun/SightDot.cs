using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>
/// A bright dot where the laser sight ends, and a glow on the fruit it is on. Seen from beside
/// the gun, a line that passes just behind a fruit looks as if it ends on it; the glow shows
/// which fruit the shot would really take.
/// </summary>
public sealed class SightDot : Component
{
    public static readonly Color Glow = new(0.55f, 0.5f, 0.3f, 1f);

    public GunShootCreatePoint? sight;

    [NotCopied] private Material? lit;
    [NotCopied] private Color litWas;

    protected override void OnLateUpdate()
    {
        if (sight?.lineRenderer is not { PositionCount: > 1 } line)
        {
            return;
        }

        Transform.Position = line.GetPosition(1);
        var on = sight.Hit?.GameObject.GetComponent<GunShootFruit>() is { isDead: false } fruit ? fruit.mesh?.Material : null;
        if (on == lit)
        {
            return;
        }

        if (lit != null)
        {
            lit.EmissionColor = litWas;
        }

        lit = on;
        if (lit != null)
        {
            litWas = lit.EmissionColor;
            lit.EmissionColor = Glow;
        }
    }
}
