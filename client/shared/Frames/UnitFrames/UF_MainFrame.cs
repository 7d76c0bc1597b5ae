/*
 * Holds the character of a card and hands each call on to the card's modules, which do the
 * drawing. SetData gives a card its character, group and profile; the refresh methods replace one
 * of them, and only the character is kept here. OnXpReady is called by UF_XpModuleAnimated when
 * its bar has run up, and starts the celebration in other modules.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Shared;
using Brask.Shared.Battle;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>The card of a character. <see cref="UnitFrameLayout"/> has one for every purpose.</summary>
public sealed class UF_MainFrame : AMainFrame<UF_AModuleBase>
{
    private IChar? _char;

    /// <summary>
    /// Throws until SetData or RefreshCharacter has been called, and so do the properties below
    /// that read it.
    /// </summary>
    public IChar Character => _char ?? throw new InvalidOperationException($"{this} shows no character yet.");
    public int CharId => Character.CharId;
    public int Level => Character.Level;
    public GameWire.CharKind Kind => Character.Kind;
    public int FactionId => Character.FactionId;

    public void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile)
    {
        _char = ch;
        // Comes before the modules receive their data, so it cannot undo what they show for the
        // new character.
        Reset();
        modules.ForEach(module => module.SetData(ch, groupProfile, playerProfile));
    }

    public void SetData(BattleParticipant participant, int position)
    {
        var (character, profile, group) = participant.GetBattleChar(position);
        // Wraps the battle's character as an IChar, so the modules need not know where it came
        // from.
        SetData(new BattleCharModel(character), group, profile);
    }

    /// <summary>Hides the card without deactivating it.</summary>
    public void Show(bool doShow) => canvas.Enabled = doShow;

    public void RefreshCharacter(IChar ch)
    {
        _char = ch;
        modules.ForEach(module => module.RefreshCharacter(ch));
    }

    public void RefreshGroup(GroupWire.GroupProfile? groupProfile) =>
        modules.ForEach(module => module.RefreshGroup(groupProfile));

    public void RefreshProfile(ProfileWire.Profile? profile) =>
        modules.ForEach(module => module.RefreshProfile(profile));

    public void Scale(Vector3 scale) => modules.ForEach(module => module.Scale(scale));

    public void Greyscale(float greyRatio) => modules.ForEach(module => module.Greyscale(greyRatio));

    public void Unlock() => modules.ForEach(module => module.Unlock());

    /// <summary>The experience has been counted in, so a new level may be celebrated.</summary>
    public void OnXpReady() => modules.ForEach(module => module.OnXpReady());
}
