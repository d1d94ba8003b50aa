/*
 * Attaches the ring and band sets to the character's bones at creation, then copies the saved
 * choices from SLManager on each update and toggles the models to match. InitSLItems fills the
 * Rings and Bands arrays that OnUpdate walks, and position in those arrays is the item number.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Core;

namespace Handful.Game.Shop;

/// <summary>
/// Puts the ring set on the index finger and the band set on the forearm, and shows only the
/// saved ring and band, every frame, so a shop choice shows at once.
/// </summary>
public sealed class OrnamentController : Component
{
    public GameObject? SLRings;
    public GameObject? SLBands;
    public bool hasSL;
    public bool isController = true;
    [NotCopied] public SLRing[] Rings = Array.Empty<SLRing>();
    [NotCopied] public SLBand[] Bands = Array.Empty<SLBand>();
    public int RingIndex;
    public int BandIndex;

    protected override void OnCreate()
    {
        // Read only here, so SLManager must exist before this component is created for OnUpdate to
        // do its work.
        hasSL = SLManager.INSTANCE != null;
        if (!isController)
        {
            // Only the per-frame selection is switched off; the sets are still attached below.
            Enabled = false;
        }

        InitSLItems();
    }

    protected override void OnUpdate()
    {
        if (!hasSL || SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        RingIndex = progress.ringIndex;
        BandIndex = progress.bandIndex;
        for (int i = 0; i < Rings.Length; i++)
        {
            // An index outside the array matches nothing, so all the rings are hidden.
            SetShown(Rings[i].GameObject, i == RingIndex);
        }

        for (int i = 0; i < Bands.Length; i++)
        {
            SetShown(Bands[i].GameObject, i == BandIndex);
        }
    }

    public void InitSLItems()
    {
        var root = Transform.Parent;
        var finger = CharacterBones.FindActive(root, CharacterBones.RightHandIndex1);
        var forearm = CharacterBones.FindActive(root, CharacterBones.RightForeArm);
        // With a bone or set missing, the array stays empty and the update loop has nothing to
        // toggle.
        if (finger != null && SLRings != null)
        {
            var rings = CharacterBones.Attach(SLRings, finger, new Vector3(0f, 0.001f, 0f), Vector3.Zero, new Vector3(0.002f));
            Rings = rings.GetComponentsInChildren<SLRing>().ToArray();
        }

        if (forearm != null && SLBands != null)
        {
            var bands = CharacterBones.Attach(SLBands, forearm, new Vector3(-0.00009f, 0.01281f, -0.00193f), new Vector3(0f, 90f, 0f), new Vector3(0.01f));
            Bands = bands.GetComponentsInChildren<SLBand>().ToArray();
        }
    }

    private static void SetShown(GameObject item, bool shown)
    {
        if (item.ActiveSelf != shown)
        {
            item.SetActive(shown);
        }
    }
}
