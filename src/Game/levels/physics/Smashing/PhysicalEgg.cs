using Handful.Engine.Core;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// An egg held by a limp bunny's two paws: from the moment it shows, the paws let go one after
/// the other, so the bunny slips off and the egg is left alone in the hand.
/// </summary>
public sealed class PhysicalEgg : Component
{
    public const float LeftLetsGo = 1f;
    public const float RightLetsGo = 2f;

    public GameObject? bunnyLH;
    public GameObject? bunnyRH;

    protected override void OnStart()
    {
        Invoke(() => LetGo(bunnyLH), LeftLetsGo);
        Invoke(() => LetGo(bunnyRH), RightLetsGo);
    }

    /// <summary>Lets the first paw that still holds on go.</summary>
    public void BreakJoint()
    {
        if (!LetGo(bunnyLH))
        {
            LetGo(bunnyRH);
        }
    }

    private static bool LetGo(GameObject? paw)
    {
        if (!paw.Alive() || paw!.GetComponent<FixedJoint>() is not { } joint)
        {
            return false;
        }

        Destroy(joint);
        return true;
    }
}
