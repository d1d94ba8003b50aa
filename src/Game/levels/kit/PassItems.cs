using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Another character's hand offers the player one of two items; the player's hand takes it in
/// the hand-over zone (this object's box collider), where the held copy appears in the player's
/// hand and the offered one goes.
/// </summary>
public sealed class PassItems : Component
{
    public const string PassClip = "PassHand";
    public const string ReleaseClip = "ReleaseHand";

    public GameObject? Hand;
    public GameObject? item1;
    public GameObject? item2;
    public GameObject? Handitem1;
    public GameObject? Handitem2;
    public bool item1Ready;
    public bool item2Ready;

    public void PassItem1()
    {
        item1Ready = true;
        Offer(item1, item2);
    }

    public void PassItem2()
    {
        item2Ready = true;
        Offer(item2, item1);
    }

    private void Offer(GameObject? shown, GameObject? hidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
        SetZone(true);
        PlayOnHand(PassClip);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != GameNames.HandTag)
        {
            return;
        }

        if (item1Ready)
        {
            Handitem1?.SetActive(true);
            item1Ready = false;
        }
        else if (item2Ready)
        {
            Handitem2?.SetActive(true);
        }

        item1?.SetActive(false);
        item2?.SetActive(false);
        PlayOnHand(ReleaseClip);
        SetZone(false);
    }

    private void SetZone(bool open)
    {
        if (GetComponent<BoxCollider>() is { } zone)
        {
            zone.Enabled = open;
        }
    }

    private void PlayOnHand(string clip) => Hand?.GetComponent<ClipPlayer>()?.Play(clip);
}
