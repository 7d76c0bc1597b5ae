/*
 * Runs the manual line-up screen from three pieces of state: the picked characters, the
 * highlighted one and the selected team. The model callbacks store what they get, and they and the
 * user's choices lead to FunnelGroupAndProfileAndChars, which draws nothing until all three models
 * are there. SetData must supply the offer before the screen is enabled, since OnEnabled reads it
 * to size the line-up. The details panel reports its buttons through events, which change the same
 * LineUp as taps in the list.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Views.BattleSetup;
using Brask.Views.CharOverview;

namespace Brask.Views.BattleProSetup;

/// <summary>A first tap on a character shows its details, a second one assigns it, and a third takes it out again.</summary>
public sealed class BattleProSetupController
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    /// <summary>
    /// Can never be in the line-up, because LineUp.Select throws for ids of 0 or below.
    /// </summary>
    private const int Nobody = -1;
    private const int WholeCrew = CharCollectionModel.WholeCrewTeamId;

    public required TopBar topbar;
    public required ProSetupCharDetails charDetails;
    public required BattleSetupSummary battleSetupSummary;
    public required ProSetupInfiniteScroller charInfiniteScroller;
    public required Node teamEmptyHint;
    public required SidePanelController sidePanelController;
    public required ModularButton charPageButton;
    public required ModularButton setupFinishedButton;
    public required ModularButton autoAssignButton;
    public required ModularButton closeButton;

    /// <summary>Of the teams 1, 2 and 3.</summary>
    public required IReadOnlyList<ModularButton> teamButtons;

    private BattleOffer? _offer;
    /// <summary>
    /// Has no room for anyone until OnEnabled replaces it with one sized for the opponent.
    /// </summary>
    private LineUp _lineUp = new(allowed: 0);
    private int _currentHighlightId = Nobody;
    private int _selectedTeamId = WholeCrew;
    /// <summary>
    /// Set when the battle is started and cleared in OnDisabled. While it is set, taps, selections
    /// and redraws are dropped.
    /// </summary>
    private bool _shouldPauseUpdates;
    private CharCollectionModel? _chars;
    private ProfileModel? _profileModel;
    private GroupModel? _groupModel;

    private BattleOffer Offer => _offer ?? throw new InvalidOperationException("There is no battle to set up.");

    public void SetData(BattleOffer offer)
    {
        _offer = offer;
        charDetails.SetDamageMatrices(offer.DamageMatrices);
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _chars = collection;
        FunnelGroupAndProfileAndChars();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profileModel = profile;
        FunnelGroupAndProfileAndChars();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelGroupAndProfileAndChars();
    }

    protected override void OnCreated()
    {
        topbar.SetBackButtonCallback(GoBack);
        topbar.SetHomeButtonCallback(() => Offer.AbortToDistrict<BattleProSetupView>());
        charPageButton.SetCallback(() => OpenCrew().Then(() => charPageButton.SetEnabled(true)));
        closeButton.SetCallback(CloseDetails);
        autoAssignButton.SetCallback(AutoAssign);
        setupFinishedButton.SetCallback(StartBattle);
        charDetails.OnAssignCharButtonClick += charId => SelectFromDetails(charId, true);
        charDetails.OnUnassignCharButtonClick += charId => SelectFromDetails(charId, false);
        foreach (var (index, button) in teamButtons.Index())
        {
            // Only the selected team's button is lit, and a second tap on it goes back to the whole crew.
            button.SetCallback(() => SelectTeam(WholeCrew));
            // The index counts from 0 and team ids from 1, so the first button selects team 1.
            button.SetDisabledCallback(() => SelectTeam(index + 1));
        }
    }

    protected override void OnEnabled()
    {
        DefaultMusic.FadeOut();
        sidePanelController.CloseSidePanelImmediately();
        _lineUp = new LineUp(Offer.Opponent.NumCharsAllowed);
        battleSetupSummary.SetOpponent(Offer.Opponent);
        // Comes after the new line-up and the opponent are in place, so a model callback made
        // during this call already draws with them.
        base.OnEnabled();
    }

    /// <summary>
    /// Dropping the models makes the next showing wait for all three again before it draws. The
    /// selected team is not reset and carries over.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_chars, _profileModel, _groupModel) = (null, null, null);
        (_currentHighlightId, _shouldPauseUpdates) = (Nobody, false);
    }

    private void GoBack()
    {
        if (!Offer.IsOpen)
        {
            return;
        }
        ViewUtility
            .ShowThenHide<BattleSetupView, BattleProSetupView>()
            .Then(Offer.Location.Show)
            .Done(() => Offer.Location.ShowOpponent(Offer.Opponent));
    }

    private Promise OpenCrew() =>
        Offer.IsOpen
            ? ViewUtility
                .ShowThenHide<CharOverviewView, BattleProSetupView>()
                .Then(overview =>
                    overview.AddReturnAction(
                        () => ViewUtility.Show<BattleProSetupView>(),
                        "charOverview -> battleProSetup"
                    )
                )
            : Promise.Resolved();

    private void SelectTeam(int teamId)
    {
        _selectedTeamId = teamId;
        // The comparison with false leaves out null, which is the result while no collection has
        // arrived. The details close only if the highlighted character is not in the new team.
        if (_chars?.GetCharsInTeam(teamId).Any(member => member.CharId == _currentHighlightId) == false)
        {
            CloseDetails();
        }
        FunnelGroupAndProfileAndChars();
    }

    private void OnUnitFrameClicked(int charId)
    {
        if (_shouldPauseUpdates || _chars?.GetChar(charId) is not { } member)
        {
            return;
        }
        member.SetModeAndOpponentFaction(Offer.Mode, Offer.Opponent.FactionId);
        if (member.CanFight())
        {
            // Must run before the highlight is overwritten below. Three taps on character 7 pass
            // false, true and false: the first finds nothing to remove, the second adds 7 if there
            // is room, and the third removes it. A picked character is also removed by a tap while
            // another one is highlighted.
            _lineUp.Select(charId, charId == _currentHighlightId && !_lineUp.Contains(charId));
        }
        _currentHighlightId = charId;
        charDetails.SetData(member, _profileModel?.Profile, _groupModel?.Profile);
        FunnelGroupAndProfileAndChars();

        // The list is narrower once the panel is in, so its middle is known only then.
        sidePanelController.OpenSidePanel().Done(ScrollToHighlight);
    }

    private void ScrollToHighlight()
    {
        // Runs only after the panel has slid in; by then the screen may have been left or the
        // panel closed again.
        if (IsRunning && sidePanelController.IsPanelOpen)
        {
            charInfiniteScroller.ScrollToChar(_currentHighlightId);
        }
    }

    private void SelectFromDetails(int charId, bool doSelect)
    {
        // Ignores the details' buttons while the panel does not count as open.
        if (sidePanelController.IsPanelOpen)
        {
            Select(charId, doSelect);
        }
    }

    private void Select(int charId, bool doSelect)
    {
        if (!_shouldPauseUpdates)
        {
            _lineUp.Select(charId, doSelect);
            FunnelGroupAndProfileAndChars();
        }
    }

    private void CloseDetails()
    {
        _currentHighlightId = Nobody;
        sidePanelController.CloseSidePanel().Done();
        FunnelGroupAndProfileAndChars();
    }

    private Promise AutoAssign() =>
        Offer
            .AutoAssign(_selectedTeamId)
            .Then(proposal =>
            {
                // The proposal arrives later, and the offer may have closed by then; the current
                // picks are left alone in that case.
                if (Offer.IsOpen)
                {
                    _lineUp.Clear();
                    foreach (var charId in proposal.Values)
                    {
                        // Follows the same rules as a manual pick: duplicates and characters
                        // beyond the allowed number are ignored.
                        _lineUp.Select(charId, true);
                    }
                    CloseDetails();
                }
            });

    // The server sends the wounds before the record, and they must not reorder the list.
    private Promise StartBattle()
    {
        // Has to precede the pause, which would suppress the redraw that CloseDetails ends with.
        CloseDetails();
        _shouldPauseUpdates = true;
        // Slots count from 0 in the order of picking: picking 12 and then 7 gives slot 0 to 12 and
        // slot 1 to 7.
        return Offer.Start(_lineUp.ToSlots());
    }

    private void FunnelGroupAndProfileAndChars()
    {
        if (_chars is null || _profileModel is null || _groupModel is null || _shouldPauseUpdates)
        {
            return;
        }

        foreach (var (index, button) in teamButtons.Index())
        {
            button.SetEnabled(index + 1 == _selectedTeamId);
        }
        var isTeamEmpty = _chars.IsTeamEmpty(_selectedTeamId);
        autoAssignButton.SetEnabled(!isTeamEmpty);
        teamEmptyHint.SetActive(isTeamEmpty);

        charInfiniteScroller.SetChars(
            CharSortHelper
                .DefaultSortChars(_chars.GetCharsInTeam(_selectedTeamId))
                .Select(member => new ProSetupInfiniteScroller.CharData(
                    member.CharId,
                    OnUnitFrameClicked,
                    IsSelected: _lineUp.Contains(member.CharId),
                    IsHighlighted: member.CharId == _currentHighlightId
                ))
        );
        // Filters the whole crew rather than the selected team, so picks from other teams stay in
        // the summary. They appear in the collection's order, not in the order of picking.
        battleSetupSummary.SetMyData(
            _chars.Chars.FindAll(member => _lineUp.Contains(member.CharId)),
            Offer.Mode,
            charId => Select(charId, false)
        );
        charDetails.SetAssignment(_lineUp.Contains(_currentHighlightId), canBeAssigned: _lineUp.HasRoom);
        // One pick is enough to start; the color tells how full the line-up is. With 5 allowed, 2
        // picks give orange because 2 * 2 < 5, 3 or 4 give yellow, and 5 give the positive color.
        setupFinishedButton.SetEnabled(_lineUp.CanStart);
        setupFinishedButton.SetEnabledColor(_lineUp.StartColor);
    }
}
