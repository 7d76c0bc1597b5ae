/*
 * Fills a card's text fields and colours them. The constants arrive by event while the module is
 * enabled, and the character comes through SetData or a refresh; Render does nothing until both
 * are there, so either may come first. Every later change stores its part and renders all the
 * texts again from the stored values.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Shared.Profiles;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>Writes a card's texts. Names come from the constants, so nothing is written before the card is shown.</summary>
public sealed class UF_TextModule : UF_AModuleBase, CharacterServiceModel.IConstantsServerModelChanged
{
    public required IReadOnlyList<TextWithStyle> textWithStyles;

    private CharacterWire.ConstantsServerModel? _constants;
    private IChar? _char;
    private GroupWire.GroupProfile? _group;
    private ProfileWire.Profile? _profile;
    /// <summary>
    /// Kept because Render colours the texts anew and has to grey them again.
    /// </summary>
    private float _greyRatio;

    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile)
    {
        // Comes before the fields are stored, so if it throws, the card keeps its previous
        // character.
        RequireProfileOfAvatar(ch, playerProfile);
        (_char, _group, _profile) = (ch, groupProfile, playerProfile);
        Render();
    }

    public override void RefreshCharacter(IChar ch) => SetData(ch, _group, _profile);

    public override void RefreshGroup(GroupWire.GroupProfile? groupProfile)
    {
        _group = groupProfile;
        Render();
    }

    public override void RefreshProfile(ProfileWire.Profile? profile)
    {
        _profile = profile;
        Render();
    }

    public override void Greyscale(float greyRatio)
    {
        if (_char is null)
        {
            Log.Warning("trying to greyscale an uninitialized TEXT module...");
        }

        _greyRatio = greyRatio;
        textWithStyles.ForEach(text => text.Grey(greyRatio));
    }

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con)
    {
        _constants = con;
        Render();
    }

    protected override void OnEnabled()
    {
        // Forgets the constants of the last time it was enabled, so Render writes nothing until
        // the listener is called again.
        _constants = null;
        EventRegistry.AddListener(this);
    }

    protected override void OnDisabled() => EventRegistry.RemoveListener(this);

    private void Render()
    {
        if (_constants is null || _char is null)
        {
            return;
        }

        var texts = new CharTexts(_char, _constants, _group, _profile);
        foreach (var text in textWithStyles)
        {
            text.TextField.Text = texts.Get(text.TextStyle).Trim();
            Recolor(text, _char);
            // Has to follow Recolor, which sets the ungreyed colour; a refresh would otherwise
            // brighten a greyed card.
            text.Grey(_greyRatio);
        }
    }

    private void Recolor(TextWithStyle text, IChar ch)
    {
        var isName =
            text.TextStyle
            is UF_TextStyle.FirstNameOnly
                or UF_TextStyle.FirstNameThenLastName
                or UF_TextStyle.LastNameOnly
                or UF_TextStyle.FirstNameOverflow;
        var isLevel =
            text.TextStyle is UF_TextStyle.LevelOnly or UF_TextStyle.ClassThenLevel or UF_TextStyle.LevelThenClass;
        // An avatar's name takes the player's own colour, other characters' names do not.
        var isPlayersName = isName && ch.Kind == GameWire.CharKind.Avatar;

        text.UseGradient = !isPlayersName;
        // The first matching arm wins, so an avatar's name ignores its ColorStyle. A LevelOnly
        // text with ParagonPrimary turns yellow for a paragon, while a MaxHealth text with the
        // same style keeps its base colour.
        text.CurrentColor = text.ColorStyle switch
        {
            _ when isPlayersName => ProfileHelper.GetBattleColors(_profile!).Item1,
            ColorStyle.ParagonPrimary when isLevel && ch.IsParagon => Colors.StandardYellow,
            ColorStyle.ParagonSecondary when isLevel && ch.IsParagon => Colors.StandardWhite,
            _ => text.BaseColor,
        };
    }
}
