using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// Tints a marshmallow's cooked layer a little toastier as it warms in the fire, so the player
/// sees it coming along before it turns golden. Only the layer's hue is touched, never its
/// alpha, which is what the roast counts on.
/// </summary>
public sealed class RoastGlow : Component
{
    public Marshmallow? marshmallow;
    public Color toasty = new(1f, 0.86f, 0.62f, 1f);

    protected override void OnLateUpdate()
    {
        if (marshmallow is not { cookedMaterial: { } cooked } || marshmallow.isEnd || marshmallow.roastedTime > Marshmallow.DoneAfter)
        {
            return;
        }

        var c = cooked.Color;
        var hue = Color.Lerp(marshmallow.whiteOriginColor, toasty, c.A);
        cooked.Color = new Color(hue.R, hue.G, hue.B, c.A);
    }
}
