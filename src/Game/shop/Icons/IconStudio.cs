using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Prefabs;
using Handful.Game.Core.Startup;

namespace Handful.Game.Shop;

/// <summary>
/// A small photo booth far below the level: one frame at a time it dresses a model in the next
/// skin (or shows the next ring or band), asks its camera for one picture, and on the next
/// frame turns that picture into the item's icon in the shop and, for the earnable skins, into
/// the skin page's coloured picture and white silhouette. Photos are kept in the data folder
/// (<see cref="IconFiles"/>), so a later start only reads them. Only a window can take
/// pictures; without one, and without every photo on file, the drawn icons stay.
/// </summary>
public sealed class IconStudio : Component
{
    public const int Size = 192;
    public const int BoothLayer = 31;
    public static readonly Vector3 BoothAt = new(0f, -60f, 0f);

    public ShopUI? shop;
    public Complete? complete;

    private GameObject? booth;
    private Camera? camera;
    private Character? model;
    private SkinOutfit? outfit;
    private GameObject? rings;
    private GameObject? bands;
    private Material[]? materials;
    private readonly GameObject?[] armour = new GameObject?[4];
    private int step = -1;
    private int pending = -1;
    private int posed = -1;

    private static int Total => IconCache.Total;

    /// <summary>Photos taken by this booth in this run.</summary>
    public int Photographed { get; private set; }

    /// <summary>Photos this booth read from the data folder instead.</summary>
    public int ReadFromFiles { get; private set; }

    protected override void OnStart()
    {
        complete ??= shop?.Transform.Parent?.GameObject.GetComponentInChildren<Complete>(true);
        materials = Core.SLManager.INSTANCE is { skinMaterials.Length: > 0 } progress ? progress.skinMaterials : SkinMaterials.Create();
        for (int i = 0; i < Total; i++)
        {
            if (!IconCache.Has(i) && IconFiles.TryLoad(Context, i, Body(i)))
            {
                ReadFromFiles++;
            }
        }

        if (IconCache.Complete)
        {
            ApplyAll();
            Enabled = false;
            return;
        }

        if (!Context.HasWindow)
        {
            Enabled = false;
            return;
        }

        BuildBooth();
    }

    private Color Body(int item) =>
        item < ShopCatalogue.SkinCount && materials is { Length: > 0 } m ? m[Math.Min(item, m.Length - 1)].Color : Color.White;

    protected override void OnUpdate()
    {
        // Two frames an item: one to dress the model (parts shown this frame are drawn from the
        // next), one for the picture; the picture is kept on the frame after that.
        if (pending >= 0 && camera?.TargetTexture is { } shot)
        {
            Keep(pending, shot);
            pending = -1;
        }

        if (posed >= 0)
        {
            camera!.Render();
            pending = posed;
            posed = -1;
            return;
        }

        step++;
        while (step < Total && IconCache.Has(step))
        {
            step++;
        }

        if (step >= Total)
        {
            ApplyAll();

            // The photos are kept as copies; the booth, its sets and its camera's target go.
            camera?.TargetTexture?.Release();
            Destroy(booth);
            Enabled = false;
            return;
        }

        Pose(step);
        posed = step;
    }

    private void BuildBooth()
    {
        booth = new GameObject("IconBooth");
        booth.Transform.Position = BoothAt;
        var camObject = new GameObject("IconCamera");
        camObject.Transform.SetParent(booth.Transform, false);
        camera = camObject.AddComponent<Camera>();
        camera.TargetTexture = new Texture(Size, Size, "IconShot") { Clamp = true };
        // A key colour no item uses; the copy turns it transparent.
        camera.BackgroundColor = new Color(1f, 0f, 1f, 1f);
        camera.CullingMask = 1 << BoothLayer;
        camera.FieldOfView = 30f;
        camera.NearClipPlane = 0.01f;
        camera.FarClipPlane = 20f;
        camera.Enabled = false;

        var root = new GameObject("IconModel");
        root.Transform.SetParent(booth.Transform, false);
        model = CharacterBuilder.Build(root, CharacterOptions.Hero() with { Name = "IconModel", Player = false });
        outfit = root.AddComponent<SkinOutfit>();
        outfit.followSave = false;
        outfit.clothes = model.Clothes;
        outfit.hair = model.Hair;
        outfit.head = model.Head;
        outfit.headRadius = Appearance.HeadRadius(model);
        outfit.body = model.Body;
        outfit.hands = model.HandMaterials;

        // Every hat is made now: a part made in the frame of its photo would start a frame too late to be in it.
        for (int i = 0; i < ShopCatalogue.SkinCount; i++)
        {
            outfit.Apply(i);
        }
        // The armour and the buckler as the skin controller puts them on a character in a level.
        Appearance.RegisterArmour(model);
        SkinController.AttachSkinItems(
            root.Transform,
            armour,
            Resources.Load<GameObject>(SkinController.ArmourForearmResource),
            Resources.Load<GameObject>(SkinController.ArmourUpperArmResource),
            Resources.Load<GameObject>(SkinController.ArmourShoulderResource),
            Resources.Load<GameObject>(SkinController.ShieldResource));

        // The sets are built in their bones' space: place them as the bones would.
        rings = Instantiate(RingSet.Build(Context), booth.Transform);
        rings.Place(new Vector3(0f, 0.001f, 0f), Vector3.Zero, new Vector3(0.002f));
        bands = Instantiate(BandSet.Build(Context, new Vector3(0f, -0.25f, 0f)), booth.Transform);
        bands.Place(new Vector3(-0.00009f, 0.01281f, -0.00193f), new Vector3(0f, 90f, 0f), new Vector3(0.01f));
        SetLayer(booth.Transform);
    }

    private void Pose(int index)
    {
        bool skin = index < ShopCatalogue.SkinCount;
        int ring = index - ShopCatalogue.SkinCount;
        int band = ring - ShopCatalogue.RingCount;
        model!.Root.SetActive(skin);
        rings!.SetActive(!skin && band < 0);
        bands!.SetActive(band >= 0);
        var cam = camera!.Transform;
        if (skin)
        {
            model.Body.SharedMaterial = materials![Math.Min(index, materials.Length - 1)];
            outfit!.Apply(index);
            outfit.MatchHands();
            ShowSkinItems(index);
            SetLayer(model.Root.Transform);
            // Head to toe with room above the head for the tallest hat.
            cam.Position = BoothAt + new Vector3(0f, 1.14f, -4.1f);
            cam.LookAt(BoothAt + new Vector3(0f, 1.12f, 0f));
        }
        else if (band < 0)
        {
            var shown = ShowOnly<SLRing>(rings, ring);
            // Low and from the stone's side, aimed a little below the ring: the stone sits mid-photo, clear of the price badge.
            Frame(cam, shown, 0.09f, 0.45f, 0.12f);
        }
        else
        {
            var shown = ShowOnly<SLBand>(bands, band);
            Frame(cam, shown, 0.26f, 0.8f, 0f);
        }
    }

    /// <summary>What the skin controller shows for a skin: armour or buckler, and then no clothes or hair.</summary>
    private void ShowSkinItems(int skin)
    {
        bool armoured = skin == SkinController.ArmourSkin;
        bool shielded = skin == SkinController.ShieldSkin;
        for (int i = 0; i < armour.Length; i++)
        {
            armour[i]?.SetActive(i < 3 ? armoured : shielded);
        }

        // The buckler is worn on the outside of the forearm: turn the model so it faces the camera.
        model!.Root.Transform.LocalRotation = shielded ? EulerMath.FromEuler(0f, -40f, 0f) : Quaternion.Identity;
        model.Clothes.GameObject.SetActive(!armoured && !shielded);
        model.Hair?.GameObject.SetActive(!armoured && !shielded);
    }

    private static Transform? ShowOnly<T>(GameObject set, int number) where T : Component
    {
        var items = set.GetComponentsInChildren<T>(true);
        for (int i = 0; i < items.Count; i++)
        {
            items[i].GameObject.SetActive(i == number);
        }

        return number < items.Count ? items[number].Transform : null;
    }

    /// <param name="rise">How far above the item's plane the camera looks from (along its axis, against 1 sideways).</param>
    /// <param name="lift">How far below the item the camera aims, as a share of the distance: the item then sits higher in the photo.</param>
    private static void Frame(Transform cam, Transform? item, float distance, float rise, float lift)
    {
        if (item == null)
        {
            return;
        }

        var centre = item.Position;
        var axis = item.Up;
        var side = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX) + new Vector3(0.001f));
        cam.Position = centre + Vector3.Normalize(axis * rise + side) * distance;

        cam.LookAt(centre - axis * (distance * lift));
    }

    private void Keep(int index, Texture shot)
    {
        var colour = new Texture(Size, Size, "Icon" + index) { Clamp = true };
        shot.Pixels.AsSpan().CopyTo(colour.Pixels);
        var px = colour.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            // The key and the edge pixels blended with it: red and blue alike and well above green.
            int r = px[i], g = px[i + 1], b = px[i + 2];
            if (Math.Min(r, b) - g > 90 && Math.Abs(r - b) < 48)
            {
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = 0;
            }
        }

        colour.Touch();
        IconCache.Set(index, colour);
        IconFiles.Save(Context, index, Body(index), colour);
        Photographed++;
    }

    /// <summary>Swaps the drawn icons for the photographed ones, and the page's pictures for the earnable skins.</summary>
    private void ApplyAll()
    {
        if (shop != null)
        {
            Apply(shop.skinItemButtons.Select(b => b.GameObject), IconCache.Skins);
            Apply(shop.ringItemButtons.Select(b => b.GameObject), IconCache.Rings);
            Apply(shop.bandItemButtons.Select(b => b.GameObject), IconCache.Bands);
        }

        if (complete != null)
        {
            int first = ShopCatalogue.FirstRewardSkin;
            int count = ShopCatalogue.LastRewardSkin - first + 1;
            complete.skinSprites = IconCache.Skins.Skip(first).Take(count).ToArray();
            complete.skinSpritesWhite = IconCache.SkinsWhite.Skip(first).Take(count).ToArray();
        }
    }

    private static void Apply(IEnumerable<GameObject> cells, Sprite?[] sprites)
    {
        int i = 0;
        foreach (var cell in cells)
        {
            if (i < sprites.Length && sprites[i] is { } sprite && cell.Transform.Find("Icon") is { } icon)
            {
                for (int c = 0; c < icon.ChildCount; c++)
                {
                    icon.GetChild(c).GameObject.SetActive(false);
                }

                var image = icon.GameObject.GetComponent<Image>() ?? icon.GameObject.AddComponent<Image>();
                image.Sprite = sprite;
                image.PreserveAspect = true;
                image.RaycastTarget = false;
            }

            i++;
        }
    }

    private static void SetLayer(Transform t)
    {
        t.GameObject.Layer = BoothLayer;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i));
        }
    }
}
