using Brask.Core.System;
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

    private static Queue<Turn> Turns => Stage.Current.Get<Album>().Turns;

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

    /// <summary>
    /// Like <see cref="MakePortrait"/>, but a picture that has still to be taken waits for a later frame, one a frame
    /// in the order asked, so that a screen full of faces shows at once and fills in. A request that is no longer
    /// wanted by its turn is dropped.
    /// </summary>
    public static void MakePortraitInTurn(
        PortraitStyle style,
        Look look,
        Action<Texture?> show,
        Func<bool> isWanted,
        int size = DefaultPortraitSize
    )
    {
        var key = new Key(style, look);
        if (look.Appearance is null || Cache.TryGetValue(key, out _))
        {
            show(MakePortrait(style, look, size));
            return;
        }

        var turns = Turns;
        turns.Enqueue(new Turn(key, size, show, isWanted));
        if (turns.Count == 1)
        {
            var asked = Time.Frame;
            App.PromiseTimer.WaitUntil(_ => Time.Frame > asked && TakeTurn(turns)).Done();
        }
    }

    /// <summary>Takes the next wanted portrait; true once none are left.</summary>
    private static bool TakeTurn(Queue<Turn> turns)
    {
        while (turns.TryDequeue(out var turn))
        {
            if (!turn.IsWanted())
            {
                continue;
            }
            try
            {
                turn.Show(Cache.TryGetValue(turn.Key, out var cached) ? cached : RenderPortrait(turn.Key, turn.Size));
            }
            catch (Exception failure)
            {
                // The others still get theirs.
                Log.Exception($"the portrait of {turn.Key} failed w/ {failure.Message}", failure);
            }
            break;
        }
        return turns.Count == 0;
    }

    /// <summary>Takes the picture now, and again when video memory let it go while out of sight and it is next shown.</summary>
    private static RenderTexture RenderPortrait(Key key, int size)
    {
        var setting = AssetBundleUtils.GetPortraitCamSetting(key.Style);
        var texture = FilmedPicture.Take(
            size,
            size,
            () =>
            {
                var character = CharacterManager.Create(key.Look, setting.StrippedSlots);
                character.SetViewMode(ViewModeOf(key.Style));
                PrepareCamera(character.CharCamera, setting);
                return character;
            },
            (character, target) => character.Photograph(target),
            CharacterManager.Release
        );
        texture.Name = "portrait";
        Cache.Add(key, texture);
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

    private sealed record Turn(Key Key, int Size, Action<Texture?> Show, Func<bool> IsWanted);

    private sealed class Album
    {
        public LruCache<Key, Texture> Pictures { get; } = new(CacheSize, texture => texture.ReleaseWhenUnused());

        public Queue<Turn> Turns { get; } = [];
    }
}
