using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.System;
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
    private readonly Queue<Turn> _turns = [];
    private ProfileModel? _profileModel;
    private GroupModel? _groupModel;

    private static AppearancePreviewManager Instance =>
        _instance
        ?? throw new InvalidOperationException($"There is no {nameof(AppearancePreviewManager)} on the stage.");

    private ProfileModel Player =>
        _profileModel
        ?? throw new InvalidOperationException("There are no previews before the player's profile has come.");

    public static Texture GetAppearancePreview(int appearanceId) => Instance.GetPreview(PlayerWearing(appearanceId));

    /// <summary>
    /// Like <see cref="GetAppearancePreview"/>, but a preview that has still to be taken waits for a later frame, one a
    /// frame in the order asked, so that a shop full of tiles shows at once and fills in. A request that is no longer
    /// wanted by its turn is dropped.
    /// </summary>
    public static void GetAppearancePreviewInTurn(int appearanceId, Action<Texture> show, Func<bool> isWanted) =>
        Instance.InTurn(PlayerWearing(appearanceId), show, isWanted);

    /// <summary>Like <see cref="GetPreview"/>, in turn as <see cref="GetAppearancePreviewInTurn"/> is.</summary>
    public static void GetPreviewInTurn(Look wearer, int appearanceId, Action<Texture> show, Func<bool> isWanted) =>
        Instance.InTurn(Wearing(wearer, appearanceId), show, isWanted);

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
    public static Texture GetPreview(Look wearer, int appearanceId) =>
        Instance.GetPreview(Wearing(wearer, appearanceId));

    private static Key PlayerWearing(int appearanceId) =>
        Wearing(new Look(Instance.Player.Profile, Instance._groupModel?.Profile), appearanceId);

    private static Key Wearing(Look wearer, int appearanceId)
    {
        var appearance = wearer.Appearance.Clone();
        appearance.Vest = appearance.Gender == GameWire.Gender.Female ? NoVestFemale : NoVestMale;
        if (appearanceId.ToAppearanceSlot() == GameWire.AppearanceSlot.Tattoo)
        {
            appearance.Torso = appearanceId.ToGender() == GameWire.Gender.Female ? TorsoFemale : TorsoMale;
        }
        appearance.ApplyAppearanceIds([appearanceId]);
        return new Key(wearer with { Appearance = appearance }, appearanceId);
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

    private void InTurn(Key key, Action<Texture> show, Func<bool> isWanted)
    {
        if (_textureCache.TryGetValue(key, out var cached))
        {
            show(cached);
            return;
        }

        _turns.Enqueue(new Turn(key, show, isWanted));
        if (_turns.Count == 1)
        {
            var asked = Time.Frame;
            App.PromiseTimer.WaitUntil(_ => Time.Frame > asked && TakeTurn()).Done();
        }
    }

    /// <summary>Takes the next wanted preview; true once none are left.</summary>
    private bool TakeTurn()
    {
        while (_turns.TryDequeue(out var turn))
        {
            if (!turn.IsWanted())
            {
                continue;
            }
            try
            {
                turn.Show(GetPreview(turn.Key));
            }
            catch (Exception failure)
            {
                // The others still get theirs.
                Log.Exception($"the preview of {turn.Key.AppearanceId} failed w/ {failure.Message}", failure);
            }
            break;
        }
        return _turns.Count == 0;
    }

    private Texture GetPreview(Key key) => _textureCache.TryGetValue(key, out var cached) ? cached : RenderPreview(key);

    /// <summary>Takes the picture now, and again when video memory let it go while out of sight and it is next shown.</summary>
    private RenderTexture RenderPreview(Key key)
    {
        var id = key.AppearanceId;
        var entry = previewSetting.GetSettingsBySlotAndGenderAndId(id.ToAppearanceSlot(), id.ToGender(), id.ToMeshId());
        var texture = FilmedPicture.Take(
            DefaultPreviewSize,
            DefaultPreviewSize,
            () =>
            {
                var character = CharacterManager.Create(previewSetting.Node, key.Look, entry.StrippedSlots);
                // The cameras are placed for a regular build; a taller avatar's head would leave the picture.
                character.ResetTransform(1);
                character.SetViewMode(viewMode);
                character.CharCamera.Node.Position = entry.Cam.Node.Position;
                character.CharCamera.Node.Rotation = entry.Cam.Node.Rotation;
                character.CharCamera.FieldOfView = entry.Cam.FieldOfView;
                return character;
            },
            (character, target) => character.Photograph(target),
            CharacterManager.Release
        );
        texture.Name = "item preview";
        _textureCache.Add(key, texture);
        return texture;
    }

    private readonly record struct Key(Look Look, int AppearanceId);

    private sealed record Turn(Key Key, Action<Texture> Show, Func<bool> IsWanted);
}
