/*
 * Fills the summary of a coming battle with totals, character frames, silhouettes for free places
 * and trait icons for both sides. SetOpponent and SetMyData may come in either order: each stores
 * its part and calls RefreshMatchUp, which waits for an opponent and treats a missing crew as
 * empty. The sides depend on each other, since the mode and the opposing faction decide which
 * traits are shown, so a change on one side redraws the match-up of both.
 */
using Brask.Core.Events;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Battle;
using Trait = Generated.Quarrin.Services.Character.Trait;

namespace Brask.Views.BattleSetup;

/// <summary>Both sides of a coming battle, with the traits that will count in it. Fill it while it is enabled.</summary>
public sealed class BattleSetupSummary : EventListener, ProfileServiceModel.IProfileModelChanged
{
    /// <summary>
    /// Passed as the opposing faction while the player's side has no member to take one from.
    /// </summary>
    private const int NoFaction = -1;

    public required SummarySide mySide;
    public required SummarySide opponentSide;
    public required IReadOnlyList<Node> myCharSilhouettes;
    public required Node defenderBlockedGo;
    public required Template<TraitImageDisplay> traitTemplate;

    private BattleParticipant? _opponent;
    private IReadOnlyList<IChar>? _playerChars;
    private GameWire.Mode _mode;
    private ProfileModel? _profileModel;

    public void SetOpponent(BattleParticipant opponent)
    {
        _opponent = opponent;
        var chars = opponent.BattleChars.Values;
        opponentSide.ShowTotals(
            chars.Sum(character => character.StartHealth),
            chars.Sum(character => character.MaxHealth),
            chars.Sum(character => character.Damage),
            hasDamageImage: true
        );
        // The frames are sorted by class and then by id, so each slot's key travels along to tell
        // SetData which character it is.
        opponentSide.ShowFrames(
            opponent.BattleChars.OrderBy(slot => slot.Value.CharClass).ThenBy(slot => slot.Value.CharId).ToList(),
            (frame, slot) => frame.SetData(opponent, slot.Key)
        );
        RefreshMatchUp();
    }

    public void SetMyData(IReadOnlyList<IChar> playerChars, GameWire.Mode mode, Action<int>? clickCallback)
    {
        (_playerChars, _mode) = (playerChars, mode);
        // This comes before the frames because it sets the mode and the opposing faction on the
        // members that the frames are then filled from.
        RefreshMatchUp();
        // False sorts before true, so members of any kind other than Char come first.
        mySide.ShowFrames(
            playerChars
                .OrderBy(member => member.Kind == GameWire.CharKind.Char)
                .ThenBy(member => member.Clazz)
                .ThenBy(member => member.CharId)
                .ToList(),
            (frame, member) =>
            {
                frame.SetData(member, groupProfile: null, _profileModel?.Profile);
                // Without a callback the frame's click handler is left as it is.
                if (clickCallback is not null)
                {
                    frame.SetClickHandler(() => clickCallback(member.CharId));
                }
            }
        );
    }

    public void OnProfileModelChanged(ProfileModel profile) => _profileModel = profile;

    /// <summary>One trait of each kind that has an effect in a battle, the earliest to unlock first.</summary>
    internal static IEnumerable<Trait> TraitsThatApply(
        IEnumerable<Trait> traits,
        GameWire.Mode mode,
        int opposingFaction
    ) =>
        traits
            .OrderBy(trait => trait.UnlockLevel)
            .DistinctBy(trait => trait.Flag)
            .Where(trait =>
                trait switch
                {
                    { Kind: CharacterWire.TraitKind.Stat or CharacterWire.TraitKind.Team } => true,
                    { Mode: { } effect } => effect.Mode == mode,
                    { AgainstFaction: { } effect } => effect.FactionId == opposingFaction,
                    _ => false,
                }
            );

    protected override void OnEnabled()
    {
        base.OnEnabled();
        mySide.ShowTotals(0, 0, 0, hasDamageImage: false);
        opponentSide.ShowTotals(0, 0, 0, hasDamageImage: false);
    }

    /// <summary>
    /// With the opponent gone, RefreshMatchUp does nothing until SetOpponent is called again.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profileModel, _opponent, _playerChars, _mode) = (null, null, null, GameWire.Mode.Unspecified);
    }

    private void RefreshMatchUp()
    {
        if (_opponent is null)
        {
            return;
        }
        var mine = _playerChars ?? [];
        foreach (var (index, silhouette) in myCharSilhouettes.Index())
        {
            // Shows one silhouette for each place still free. With 5 characters allowed and 3
            // chosen, 5 - 3 = 2, so indexes 0 and 1 are active. A full crew leaves none.
            silhouette.SetActive(index < _opponent.NumCharsAllowed - mine.Count);
        }

        // The members must know the mode and the opposing faction before their damage and health
        // are summed below.
        foreach (var member in mine)
        {
            member.SetModeAndOpponentFaction(_mode, _opponent.FactionId);
        }
        var damage = mine.Sum(member => member.Damage);
        mySide.ShowTotals(
            mine.Sum(member => member.Health),
            mine.Sum(member => member.MaxHealth),
            damage,
            hasDamageImage: damage > 0
        );

        var theirTraits = _opponent.UnlockedTraits.Values.SelectMany(traits => traits).ToList();
        // Active when the opponent has no unlocked traits at all, even if it has some that would
        // not apply in this battle.
        defenderBlockedGo.SetActive(theirTraits.Count == 0);
        // Both sides draw their icons from this one adder, so both ShowTraits calls must run
        // before it is disposed at the end of the method.
        using var icons = Pool.Adder(traitTemplate);
        ShowTraits(
            mine.SelectMany(member => member.UnlockedTraits),
            _opponent.FactionId,
            Colors.BattleSetupAttacker,
            mySide
        );
        // The first member's faction stands for the whole crew when the opponent's traits are
        // tested.
        ShowTraits(
            theirTraits,
            mine is [var first, ..] ? first.FactionId : NoFaction,
            Colors.BattleSetupDefender,
            opponentSide
        );

        void ShowTraits(IEnumerable<Trait> traits, int opposingFaction, Color color, SummarySide side)
        {
            foreach (var trait in TraitsThatApply(traits, _mode, opposingFaction))
            {
                icons.AddTo(side.traits).SetData(AssetBundleUtils.GetTraitDef(trait.Flag).Icon, color);
            }
        }
    }
}
