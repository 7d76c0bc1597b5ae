/*
 * Handles the team filter and the team editor of the crew overview. The selected team, the edit
 * flag and the edited ids are static, so the pages and the character page read them without a
 * reference to this component. Selecting, editing and saving change that state first and then
 * redraw the buttons and the pages through the callback from SetData. The collection has to arrive
 * through OnCharCollectionModelChanged before a team can be selected or edited, because the redraw
 * reads it.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharOverview;

/// <summary>Narrows the pages to one team, and edits its members. The choice lasts for the whole run.</summary>
public sealed class TeamsController : EventListener, CharacterServiceModel.ICharCollectionModelChanged
{
    private const int WholeCrew = CharCollectionModel.WholeCrewTeamId;

    public required ModularButton team1;
    public required ModularButton team2;
    public required ModularButton team3;
    public required Node teamsContainer;
    public required Label teamEmptyText;
    public required Label teamText;
    public required ModularButton editButton;
    public required ModularButton saveButton;

    private CharCollectionModel _collection = null!;
    private Action? _refreshPagesAction;

    public static HashSet<int> EditedTeamCharIds { get; } = [];

    public static int SelectedTeamId { get; private set; } = WholeCrew;

    public static bool IsEditMode { get; private set; }

    private (int TeamId, ModularButton Button)[] TeamButtons => [(1, team1), (2, team2), (3, team3)];

    private IEnumerable<int> StoredCharIds => _collection.GetTeam(SelectedTeamId).CharIds;

    public void SetData(Action refreshPagesAction)
    {
        _refreshPagesAction = refreshPagesAction;
        refreshPagesAction();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _collection = collection;
        RefreshUi();
    }

    protected override void OnCreated()
    {
        foreach (var (teamId, button) in TeamButtons)
        {
            // Enabled stands for selected here. With team 2 selected, a click on its button
            // returns to the whole crew, while buttons 1 and 3 are disabled and their disabled
            // callback selects their team.
            button.SetEnabled(false);
            button.SetCallback(() => SelectTeam(WholeCrew));
            button.SetDisabledCallback(() => SelectTeam(teamId));
        }

        editButton.SetCallback(StartEditTeam);
        saveButton.SetCallback(SaveTeam);
    }

    private void SelectTeam(int teamId)
    {
        (SelectedTeamId, IsEditMode) = (teamId, false);
        // Changing the team drops edits that were not saved, so they cannot leak into the next
        // team.
        EditedTeamCharIds.Clear();
        RefreshUiAndPages();
    }

    private void StartEditTeam()
    {
        IsEditMode = true;
        EditedTeamCharIds.UnionWith(StoredCharIds);
        RefreshUiAndPages();
    }

    private Promise SaveTeam()
    {
        // Kept because SelectedTeamId can change while the request is under way.
        var teamId = SelectedTeamId;
        IsEditMode = false;
        // An unchanged team resolves at once and costs no server call. The comparison ignores
        // order.
        Promise saving = EditedTeamCharIds.SetEquals(StoredCharIds)
            ? Promise.Resolved()
            : ServiceRegistry.Character.SetTeam(teamId, EditedTeamCharIds);

        // The player may have gone on to another team, or to another edit, by the time the server answers.
        return saving
            .Then(() =>
            {
                // If another edit has begun meanwhile, the set belongs to that edit and must not
                // be emptied.
                if (!IsEditMode)
                {
                    EditedTeamCharIds.Clear();
                }

                saveButton.SetEnabled(true);
            })
            .Catch(failure =>
            {
                // A failed save returns to edit mode if the same team is still selected, so the
                // player can try again. On another team the flag keeps its current value, true or
                // false. The rejection is passed on so that the caller still learns of the
                // failure.
                IsEditMode |= SelectedTeamId == teamId;
                return Promise.Rejected(failure);
            })
            .Finally(RefreshUiAndPages);
    }

    private void RefreshUiAndPages()
    {
        RefreshUi();
        _refreshPagesAction?.Invoke();
    }

    private void RefreshUi()
    {
        teamsContainer.SetActive(SelectedTeamId != WholeCrew);
        editButton.Node.SetActive(!IsEditMode);
        saveButton.Node.SetActive(IsEditMode);
        foreach (var (teamId, button) in TeamButtons)
        {
            button.SetEnabled(teamId == SelectedTeamId);
        }

        teamText.Text = Localizer.Get("shared.team", ("teamId", SelectedTeamId));
        teamEmptyText.Node.SetActive(!IsEditMode && _collection.IsTeamEmpty(SelectedTeamId));
    }
}
