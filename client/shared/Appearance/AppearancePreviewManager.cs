using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.Profiles;

namespace Brask.Shared.Appearance;

/// <summary>Takes pictures of the player's avatar wearing an item, and keeps the latest.</summary>
public sealed class AppearancePreviewManager
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const int DefaultPreviewSize = 256;

    private const int CacheSize = 25;
    private const int NoVestMale = 1300001;
    private const int NoVestFemale = 11300001;
    private const int TorsoMale = 800001;
    private const int TorsoFemale = 10800101;

    private static AppearancePreviewManager? _instance;

    public required AppearancePreviewSetting previewSetting;
    public required ViewMode viewMode;

    private readonly LruCache<Key, Texture> _textureCache = new(CacheSize, texture => texture.ReleaseWhenUnused());
    private ProfileModel? _profileModel;
    private GroupModel? _groupModel;

    private static AppearancePreviewManager Instance =>
        _instance
        ?? throw new InvalidOperationException($"There is no {nameof(AppearancePreviewManager)} on the stage.");

    private ProfileModel Player =>
        _profileModel
        ?? throw new InvalidOperationException("There are no previews before the player's profile has come.");

    public static Texture GetAppearancePreview(int appearanceId)
    {
        var profile = Instance.Player.Profile;
        return GetPreview(new Look(profile, Instance._groupModel?.Profile), appearanceId);
    }

    /// <summary>The player's vest with the patches of every fame level.</summary>
    public static Texture GetFullVestPreview()
    {
        var player = Instance.Player;
        var profile = player.Profile.Clone();
        profile.FameAppearance = ProfileHelper.GetFameAppearance(player.FameLevels.Count - 1);
        return Instance.GetPreview(new Key(new Look(profile, Instance._groupModel?.Profile), profile.Appearance.Vest));
    }

    public void OnProfileModelChanged(ProfileModel model) => _profileModel = model;

    public void OnGroupModelChanged(GroupModel model) => _groupModel = model;

    /// <summary>The wearer takes off the vest, and for a tattoo the top, so that the item shows.</summary>
    public static Texture GetPreview(Look wearer, int appearanceId)
    {
        var appearance = wearer.Appearance.Clone();
        appearance.Vest = appearance.Gender == GameWire.Gender.Female ? NoVestFemale : NoVestMale;
        if (appearanceId.ToAppearanceSlot() == GameWire.AppearanceSlot.Tattoo)
        {
            appearance.Torso = appearanceId.ToGender() == GameWire.Gender.Female ? TorsoFemale : TorsoMale;
        }
        appearance.ApplyAppearanceIds([appearanceId]);
        return Instance.GetPreview(new Key(wearer with { Appearance = appearance }, appearanceId));
    }

    protected override void OnCreated()
    {
        if (_instance is not null)
        {
            throw new InvalidOperationException($"Stray instance of AppearancePreviewManager found at {Node.Path}");
        }
        _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private Texture GetPreview(Key key) => _textureCache.TryGetValue(key, out var cached) ? cached : RenderPreview(key);

    private RenderTexture RenderPreview(Key key)
    {
        var id = key.AppearanceId;
        var entry = previewSetting.GetSettingsBySlotAndGenderAndId(id.ToAppearanceSlot(), id.ToGender(), id.ToMeshId());
        var texture = new RenderTexture(DefaultPreviewSize, DefaultPreviewSize);
        _textureCache.Add(key, texture);

        var character = CharacterManager.Create(previewSetting.Node, key.Look, entry.StrippedSlots);
        // The cameras are placed for a regular build; a taller avatar's head would leave the picture.
        character.ResetTransform(1);
        character.SetViewMode(viewMode);
        character.CharCamera.Node.Position = entry.Cam.Node.Position;
        character.CharCamera.Node.Rotation = entry.Cam.Node.Rotation;
        character.CharCamera.FieldOfView = entry.Cam.FieldOfView;
        character.Photograph(texture);
        CharacterManager.Release(character);
        return texture;
    }

    private readonly record struct Key(Look Look, int AppearanceId);
}
