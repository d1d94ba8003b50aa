using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Laser;

/// <summary>
/// The alarm light: once set pulsing it spends a second easing toward red and a second easing
/// back to its own colour, over and over; cleared, it keeps the colour it has.
/// </summary>
public sealed class DiamondLight : Component
{
    public Light? _light;
    public Vector3 originColor;
    public Color currentColor;
    public float changeCount;
    public bool isChange;

    protected override void OnStart()
    {
        _light = GetComponent<Light>();
        if (_light == null)
        {
            return;
        }

        currentColor = _light.Color;
        originColor = new Vector3(currentColor.R, currentColor.G, currentColor.B);
    }

    protected override void OnUpdate()
    {
        if (!isChange || _light == null)
        {
            return;
        }

        float k = 2f * Time.DeltaTime;
        var now = _light.Color;
        if (changeCount < 0f)
        {
            currentColor = Towards(now, originColor, k, currentColor.A);
        }
        else if (changeCount > 0f)
        {
            currentColor = Towards(now, Vector3.UnitX, k, currentColor.A);
        }

        changeCount += Time.DeltaTime;
        if (changeCount > 1f)
        {
            changeCount = -1f;
        }

        _light.Color = currentColor;
    }

    private static Color Towards(Color from, Vector3 to, float k, float alpha) =>
        new(from.R + (to.X - from.R) * k, from.G + (to.Y - from.G) * k, from.B + (to.Z - from.B) * k, alpha);
}
