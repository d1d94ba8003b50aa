/*
 * Handles a shot fruit's death, from GunShootBullet's call to FruitDead through to the pieces
 * flying off. The result is reported in one of two ways: an unmanaged fruit wins the level
 * directly, while a managed one raises GunShootFruitManager's count or is simply seen as isDead by
 * GunShootFruitManagerTwo. The fruit's object is hidden rather than destroyed, so isDead stays
 * readable afterwards.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Services;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Gun;

/// <summary>
/// A fruit to be shot. A hit bursts it into its pieces with a splash of juice; a fruit of its
/// own wins the level, a managed one is counted by its manager.
/// </summary>
public sealed class GunShootFruit : Component
{
    public const string BurstEffect = "fx_explosion_acid";
    public const float PiecePush = 10f;

    public bool isManager;
    public GameObject? juiceEffect;
    public GameObject[] fruitParts = Array.Empty<GameObject>();
    public bool isDead;
    public Rigidbody? rigid;
    public MeshRenderer? mesh;

    protected override void OnCreate()
    {
        rigid ??= GetComponent<Rigidbody>();
        mesh ??= GetComponent<MeshRenderer>();
    }

    public void FruitDead()
    {
        // A second bullet must not add to the count or burst the fruit again.
        if (isDead)
        {
            return;
        }

        Haptics.Play(HapticKind.HeavyImpact);
        isDead = true;
        VoiceManager.INSTANCE?.PlayAudioEffect(BurstEffect);
        if (!isManager)
        {
            MainCamera.INSTANCE?.Win(0.2f);
        }
        else if (GunShootFruitManager.INSTANCE.Alive())
        {
            // Without a live counting manager nothing is added here, and isDead alone records the
            // hit.
            GunShootFruitManager.INSTANCE!.count++;
        }

        if (mesh != null)
        {
            mesh.Enabled = false;
        }

        if (rigid != null)
        {
            // Kinematic and trigger together leave the hidden fruit hanging in place without
            // blocking its own pieces or later bullets.
            rigid.IsKinematic = true;
        }

        if (GetComponent<Collider>() is { } own)
        {
            own.IsTrigger = true;
        }

        if (juiceEffect != null)
        {
            Destroy(Instantiate(juiceEffect, Transform.Position, Quaternion.Identity), 3f);
        }

        foreach (var part in fruitParts)
        {
            part.SetActive(true);
            // Pushed along the world's Z axis, whatever direction the bullet came from; a piece
            // without a body only appears.
            part.GetComponent<Rigidbody>()?.AddForce(Vector3.UnitZ * PiecePush, ForceMode.Impulse);
        }
    }
}
