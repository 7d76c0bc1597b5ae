/*
 * Turns part ids into textures by dressing one shared bike and filming it with a studio camera.
 * The static methods find the instance on the current stage, so OnCreated must have run before
 * them. Each request starts from a copy of the preview bike or of the empty one, turns ids into
 * slot records with RecordFor, and adds the latest group and profile to form a look. That look is
 * the cache key, alone or within a PreviewKey. On a miss, Assemble dresses the bike and Render
 * films it.
 */
using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Bikes.Data;
using Generated.Quarrin.Services.Profile;
using Slot = Generated.Quarrin.Services.Profile.BikeAppearance.Types.Slot;

namespace Brask.Shared.Bikes;

/// <summary>
/// Takes pictures of bike parts and whole bikes, all with one hidden bike. A picture is complete when the call returns,
/// and belongs to a cache: the caller must not release it. One that video memory let go while out of sight is taken
/// again when next shown.
/// </summary>
public sealed class BikePreviewManager
    : EventListener,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged
{
    public const int DefaultPreviewSize = 256;

    private const int FullBikeSize = 600;
    private const int PartCacheCapacity = 25;
    private const int FullBikeCacheCapacity = 5;

    public required BikePreviewSetting singlePartPreviewSetting;
    public required BikePreviewSetting fullBikePreviewSetting;
    public required Camera customPreviewCamera;
    public required Camera fullBikePreviewCamera;

    /// <summary>
    /// Holds 25 pictures at most; the one unused for longest makes room for the next.
    /// </summary>
    private readonly LruCache<PreviewKey, Texture> _textureCache = new(
        PartCacheCapacity,
        texture => texture.ReleaseWhenUnused()
    );
    private readonly LruCache<BikeLook, Texture> _fullBikeTextureCache = new(
        FullBikeCacheCapacity,
        texture => texture.ReleaseWhenUnused()
    );
    private readonly BikeAppearance _emptyBikeAppearance = new();
    private GroupModel? _groupModel;
    private ProfileModel? _profileModel;
    private BikeController? _bikeController;

    private static BikePreviewManager Instance =>
        Stage.Current.Get<Holder>().Instance
        ?? throw new InvalidOperationException($"There is no {nameof(BikePreviewManager)} on the stage.");

    // Until the profile has arrived there is no preview bike, and parts are shown on their own.
    private BikeAppearance PreviewBike => _profileModel?.PreviewBike ?? _emptyBikeAppearance;

    /// <param name="isFullBikePreview">Whether the part is shown on the preview bike, or alone.</param>
    public static Texture GetPartPreview(int partId, bool isFullBikePreview, int size) =>
        Instance.PictureOfPart(partId, isFullBikePreview, size);

    /// <summary>The preview bike with these parts. A decal lands on the item that is listed before it for its slot.</summary>
    public static Texture GetFullBikePreview(IEnumerable<int> partIds) => Instance.PictureOfBike(partIds);

    public void OnGroupModelChanged(GroupModel group) => _groupModel = group;

    public void OnProfileModelChanged(ProfileModel profile) => _profileModel = profile;

    protected override void OnCreated()
    {
        var holder = Stage.Current.Get<Holder>();
        // A second manager on the same stage throws before the assignment takes place, so the
        // first stays registered.
        holder.Instance = holder.Instance is null
            ? this
            : throw new InvalidOperationException($"Stray instance of BikePreviewManager found at {Node.Path}");
        // RecordFor reads the carrier's record for a slot, so even the empty appearance needs one
        // in each. Their item id of 0 marks a bare slot.
        BikeExtensions.ForeachSlot(slot => _emptyBikeAppearance.SetSlotByType(slot, new Slot()));
    }

    /// <param name="carrier">The bike whose item a decal is put on, if that item can show it.</param>
    private static Slot RecordFor(int partId, BikeAppearance carrier)
    {
        var (partType, slot) = (partId.ToPartType(), partId.ToSlot());
        // A decal needs an item to sit on. The carrier's own item is tried first, then the slot's
        // items in the order they are listed, and the first that can display the decal wins. With
        // a bare carrier (0) and items 11 and 12, of which only 12 can show the decal, 0 is
        // skipped, 11 is refused and the record pairs 12 with the decal. If none fits, First
        // throws.
        return partType switch
        {
            PartType.Item => new Slot { ItemId = partId },
            PartType.Decal => AssetBundleUtils
                .GetBikeItemsBySlot(slot)
                .Select(item => item.Id)
                .Prepend(carrier.GetSlotByType(slot).ItemId)
                .Select(itemId => new Slot { ItemId = itemId, DecalId = partId })
                .First(record => record.ItemId != 0 && record.CanDecalBeDisplayed()),
            _ => throw new ArgumentOutOfRangeException(nameof(partType), partType, null),
        };
    }

    private Texture PictureOfPart(int partId, bool isFullBikePreview, int size)
    {
        // The preview bike is the carrier even when the part is shown alone, so a decal appears on
        // that bike's item wherever the item can show it.
        var record = RecordFor(partId, PreviewBike);
        // Cloned, because setting the slot would otherwise change the profile's own bike or the
        // shared empty one.
        var appearance = (isFullBikePreview ? PreviewBike : _emptyBikeAppearance).Clone();
        appearance.SetSlotByType(partId.ToSlot(), record);
        var key = new PreviewKey(
            LookOf(appearance),
            isFullBikePreview ? fullBikePreviewSetting : singlePartPreviewSetting,
            partId.ToSlot(),
            size
        );
        if (_textureCache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        // For a decal this is the item that carries it, so that item decides whether the custom
        // camera is used.
        var template = AssetBundleUtils.GetBikeItemDef(record.ItemId).Template;
        var texture = FilmedPicture.Take(
            size,
            size,
            () =>
            {
                // The bike is shared and may wear another look by the time a picture is retaken,
                // so it is dressed again from the key, not from the current profile.
                var bike = Assemble(key.Setting, key.Look, isLit: false);
                return template.IsUsingCustomPreview
                    ? PlaceCustomCamera(template, bike)
                    : key.Setting.GetCameraBySlot(key.Focus);
            },
            (camera, target) => Render(key.Setting, camera, target)
        );
        texture.Name = "part preview";
        _textureCache.Add(key, texture);
        return texture;
    }

    private Texture PictureOfBike(IEnumerable<int> partIds)
    {
        var appearance = PreviewBike.Clone();
        // Each record goes into the growing appearance, so later parts see earlier ones. An item's
        // record replaces its whole slot: within one slot, item 5 then decal 9 gives both if they
        // fit, but decal 9 then item 5 leaves the item bare.
        foreach (var partId in partIds)
        {
            var record = RecordFor(partId, appearance);
            appearance.SetSlotByType(partId.ToSlot(), record);
        }
        var look = LookOf(appearance);
        if (_fullBikeTextureCache.TryGetValue(look, out var cached))
        {
            return cached;
        }

        var texture = FilmedPicture.Take(
            FullBikeSize,
            FullBikeSize,
            () => Assemble(fullBikePreviewSetting, look, isLit: true),
            (_, target) => Render(fullBikePreviewSetting, fullBikePreviewCamera, target)
        );
        texture.Name = "bike preview";
        _fullBikeTextureCache.Add(look, texture);
        return texture;
    }

    /// <summary>
    /// Group and profile are null until their models arrive. Being part of the look, they are also
    /// part of both cache keys.
    /// </summary>
    private BikeLook LookOf(BikeAppearance appearance) =>
        new(appearance, _groupModel?.Profile, _profileModel?.Profile, DirtLevel: 0);

    private Node Assemble(BikePreviewSetting stage, BikeLook look, bool isLit)
    {
        // Created for the first picture and reused on either stage after that. Parent, shadow and
        // lighting are therefore set on every call, since the arguments to Create count only once.
        var bike = _bikeController ??= BikeManager.Create(stage.Node, look, isLit);
        bike.Node.SetParent(stage.Node);
        bike.SetShadowBlobEnabled(isLit);
        bike.EnableLighting(isLit);
        bike.ApplyLook(look);
        return bike.Node;
    }

    private Camera PlaceCustomCamera(BikeItemTemplateDef template, Node bike)
    {
        // The template gives its pose in the bike's space, so the bike must already hang on its
        // stage. Position, rotation and field of view are all overwritten, so nothing carries over
        // from the last part.
        customPreviewCamera.Node.Position = bike.PointToWorld(template.CustomPreviewPosition);
        customPreviewCamera.Node.Rotation = bike.Rotation * template.CustomPreviewRotation;
        customPreviewCamera.FieldOfView = template.CustomPreviewFov;
        return customPreviewCamera;
    }

    private static void Render(BikePreviewSetting stage, Camera camera, RenderTexture texture)
    {
        stage.Node.SetActive(true);
        camera.Subject = stage.Node;
        camera.RenderInto(texture);
        stage.Node.SetActive(false);
    }

    private sealed class Holder
    {
        public BikePreviewManager? Instance { get; set; }
    }
}
