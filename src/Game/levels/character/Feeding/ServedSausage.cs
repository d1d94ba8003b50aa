using Handful.Engine.Core;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// The end of a feeding, told on screen: a heart pops up over him as he takes his bite, and the
/// sausage he was fed, carried off to his plate, stays there with a bite gone.
/// </summary>
public sealed class ServedSausage : Component
{
    public HeadCol? head;

    /// <summary>The sausage as it was fed: the eating head carries it to the plate and hides it.</summary>
    public GameObject? carried;

    /// <summary>The bitten sausage lying on his plate, waiting switched off.</summary>
    public GameObject? plated;

    public GameObject? heart;

    protected override void OnUpdate()
    {
        if (head is not { isEnd: true })
        {
            return;
        }

        if (heart.Alive() && !heart!.ActiveSelf)
        {
            heart.SetActive(true);
        }

        if (plated.Alive() && !plated!.ActiveSelf && !(carried.Alive() && carried!.ActiveSelf))
        {
            plated.SetActive(true);
        }
    }
}
