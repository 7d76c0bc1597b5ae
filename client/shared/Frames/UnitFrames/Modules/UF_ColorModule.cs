/*
 * Colours one graphic by its ColorStyle: by whether the character is a paragon, or by the player's
 * battle colours for an avatar. SetData rejects an avatar without a profile and stores the profile
 * before it refreshes, because NameColor reads it.
 */
using Brask.Core.Services.Interfaces;
using Brask.Shared.Profiles;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_ColorModule : UF_AModuleBase
{
    public required Graphic graphic;
    public required ColorStyle colorStyle;

    private Color? _baseColor;
    private ProfileWire.Profile? _profile;

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile)
    {
        RequireProfileOfAvatar(ch, playerProfile);
        _profile = playerProfile;
        RefreshCharacter(ch);
    }

    public override void RefreshCharacter(IChar ch)
    {
        // Remembered before the first overwrite, so a graphic that was coloured for a paragon gets
        // its own colour back for the next ordinary character.
        var baseColor = _baseColor ??= graphic.Color;
        graphic.Color = colorStyle switch
        {
            ColorStyle.None => baseColor,
            ColorStyle.ParagonPrimary => ch.IsParagon ? Colors.CharParagonLevel : baseColor,
            ColorStyle.ParagonSecondary => ch.IsParagon ? Colors.StandardWhite : baseColor,
            ColorStyle.NameColor => ch.Kind == GameWire.CharKind.Avatar
                ? ProfileHelper.GetBattleColors(_profile!).Item1
                : Colors.StandardWhite,
            _ => throw new ArgumentOutOfRangeException(nameof(colorStyle), colorStyle, null),
        };
    }
}
