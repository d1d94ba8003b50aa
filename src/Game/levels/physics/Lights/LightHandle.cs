using System.Collections;
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>
/// A lamp's pull cord: pulled down far enough it clicks, the bulb flickers on, and the dark
/// room is lit, which wins.
/// </summary>
public sealed class LightHandle : Component
{
    /// <summary>How far below where it hung the cord must be pulled.</summary>
    public const float PullDepth = 2f;

    public const float FlickerStep = 0.1f;
    public const float OnIntensity = 0.75f;
    public const float OffIntensity = 0.3f;

    public Light? directLight;
    public Color originColor;
    public GameObject? sp2;
    public Vector3 originVector;
    public bool isEnd;

    protected override void OnStart()
    {
        originVector = Transform.Position;
        if (directLight != null)
        {
            originColor = directLight.Color;
        }
    }

    protected override void OnUpdate()
    {
        if (isEnd || originVector.Y - Transform.Position.Y <= PullDepth)
        {
            return;
        }

        Haptics.MediumImpact();
        isEnd = true;
        StartSequence(IEFlicker());
        MainCamera.INSTANCE?.Win();
    }

    /// <summary>On, off, on, off, on: each held a tenth of a second, the last one stays.</summary>
    private IEnumerator IEFlicker()
    {
        for (int i = 0; i < 5; i++)
        {
            Switch(i % 2 == 0);
            if (i < 4)
            {
                yield return new WaitSeconds(FlickerStep);
            }
        }
    }

    private void Switch(bool on)
    {
        if (sp2.Alive())
        {
            sp2!.SetActive(on);
        }

        if (directLight != null)
        {
            directLight.Color = on ? Color.White : originColor;
            directLight.Intensity = on ? OnIntensity : OffIntensity;
        }
    }
}
