using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>Switches all of a hand's fingers between their grip and open poses at once.</summary>
public sealed class HandController : Component
{
    public Finger[] fingers = Array.Empty<Finger>();

    public void ChangePoseGrip()
    {
        foreach (var finger in fingers)
        {
            finger?.ChangePoseGrip();
        }
    }

    public void ChangePoseOpen()
    {
        foreach (var finger in fingers)
        {
            finger?.ChangePoseOpen();
        }
    }
}
