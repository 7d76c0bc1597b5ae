using Brask.Core.Utilities;
using Brask.Shared.Character.PortraitSettings;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.Character;

/// <summary>Takes pictures of looks and keeps the latest. They stay its own: show them, and never release them.</summary>
public static class PortraitManager
{
    public const int DefaultPortraitSize = 256;

    private const int CacheSize = 30;

    private static LruCache<Key, Texture> Cache => Stage.Current.Get<Album>().Pictures;

    /// <summary>Null for a look without an appearance. A portrait that is cached comes in the size it was first asked in.</summary>
    public static Texture? MakePortrait(PortraitStyle style, Look look, int size = DefaultPortraitSize)
    {
        if (look.Appearance is null)
        {
            return null;
        }

        var key = new Key(style, look);
        return Cache.TryGetValue(key, out var cached) ? cached : RenderPortrait(key, size);
    }

    private static RenderTexture RenderPortrait(Key key, int size)
    {
        var mode = ViewModeOf(key.Style);
        var setting = AssetBundleUtils.GetPortraitCamSetting(key.Style);
        var texture = new RenderTexture(size, size);
        Cache.Add(key, texture);

        var character = CharacterManager.Create(key.Look, setting.StrippedSlots);
        character.SetViewMode(mode);
        PrepareCamera(character.CharCamera, setting);
        character.Photograph(texture);
        CharacterManager.Release(character);
        return texture;
    }

    private static void PrepareCamera(Camera camera, PortraitCamSetting setting)
    {
        camera.Node.Placed(setting.LocalPosition, setting.LocalRotation);
        camera.FieldOfView = setting.FieldOfView;
    }

    private static ViewMode ViewModeOf(PortraitStyle portraitStyle) =>
        portraitStyle switch
        {
            PortraitStyle.Default or PortraitStyle.FullBody or PortraitStyle.DefaultAngled => ViewMode.Portrait,
            PortraitStyle.ArmsCrossed or PortraitStyle.Reward => ViewMode.PortraitArmsCrossed,
            PortraitStyle.ArmsCrossedMirrored => ViewMode.PortraitArmsCrossedMirrored,
            PortraitStyle.FullBodyTurned => ViewMode.PortraitHof,
            _ => throw new ArgumentOutOfRangeException(nameof(portraitStyle), portraitStyle, null),
        };

    private readonly record struct Key(PortraitStyle Style, Look Look);

    private sealed class Album
    {
        public LruCache<Key, Texture> Pictures { get; } = new(CacheSize, texture => texture.ReleaseWhenUnused());
    }
}
