using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Fruit;

/// <summary>
/// A whole fruit for the juicer. A blade held in it long enough (a tenth of a second, over one
/// touch or several) cuts it: the fruit gives way to its pieces, and the next one may come.
/// </summary>
public sealed class Fruit : Component
{
    public const string BladeName = "Blade";
    public const string CutSound = "fx_explosion_acid";
    public const float CutAfter = 0.1f;
    public const float EffectSeconds = 3f;

    public GameObject[] fruitParts = Array.Empty<GameObject>();
    public float cutTime;
    public GameObject? cutEffect;
    public bool isCut;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name != BladeName)
        {
            return;
        }

        cutTime += Time.FixedDeltaTime;
        if (cutTime > CutAfter && !isCut)
        {
            Cut(other);
        }
    }

    private void Cut(Collider blade)
    {
        isCut = true;
        Haptics.Play(HapticKind.HeavyImpact);
        VoiceManager.INSTANCE?.PlayAudioEffect(CutSound);
        if (cutEffect != null)
        {
            var at = blade.ClosestPoint(Transform.Position);
            var effect = Instantiate(cutEffect, at, Quaternion.Identity);
            if ((Transform.Position - at).LengthSquared() > 1e-8f)
            {
                effect.Transform.LookAt(Transform.Position);
            }

            Destroy(effect, EffectSeconds);
        }

        if (FruitManager.INSTANCE.Alive())
        {
            FruitManager.INSTANCE!.canCreate = true;
        }

        if (GetComponent<MeshRenderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        foreach (var part in fruitParts)
        {
            // The pieces fall on their own from here, whatever the whole fruit does next.
            part.Transform.SetParent(null, true);
            part.SetActive(true);
            var push = new Vector3(Rng.Range(-1, 1), Rng.Range(-1, 1), Rng.Range(-1, 1));
            part.GetComponent<Rigidbody>()?.AddForce(push, ForceMode.Impulse);
        }
    }
}
