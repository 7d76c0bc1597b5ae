/*
 * Shows the crew in a scroller with a fixed number of members per page, and keeps the arrows,
 * their flags and the holiday arrow in step with the current page. Five models arrive through
 * separate callbacks; each is stored and followed by RefreshPages, which waits until all five are
 * there. RefreshPages selects, sorts and cuts the members and passes the pages to the scroller,
 * whose SnapTargetChanged leads to OnPageChanged. OnDisabled drops the models, so after the view
 * is enabled again the pages are rebuilt only once all five have come in anew. The sort orders
 * outlive the view in DataStore.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.QualityManagement;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Transitions;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharOverview;

/// <summary>Cuts the crew into pages, and points to the pages on which somebody has something to do.</summary>
public sealed class CharOverviewController
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        GroupServiceModel.IGroupModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        MissionServiceModel.IMissionModelChanged
{
    /// <summary>
    /// Keep this a multiple of the five columns in CharOverviewLayout, which gets its number of
    /// rows by integer division: 10 / 5 = 2.
    /// </summary>
    public const int CharsPerPage = 10;
    /// <summary>
    /// The three sort keys name stored values; under a changed key the player's saved order is no
    /// longer found.
    /// </summary>
    public const string SkXpSortOrder = "charOverviewController.xpSortOrder";
    public const string SkHpSortOrder = "charOverviewController.hpSortOrder";
    public const string SkLevelSortOrder = "charOverviewController.levelSortOrder";

    private const float PageChangeDuration = 0.35f;
    private const float Centered = 0.5f;

    public required CharOverviewTransitions transitions;
    public required TopBar topBar;
    public required ModularButton prevButton;
    public required ModularButton nextButton;
    public required ModularButton filterButton;
    public required UIFlag nextUiFlag;
    public required UIFlag prevUiFlag;
    public required AppleCanvasFixer canvasFixer;
    public required CharOverviewHolidayController holidayController;
    public required CharSortController sortController;
    public required TeamsController teamsController;
    public required CharOverviewScroller scroller;
    public required UiNode viewPort;
    public required Curve pageChangeCurve;

    private ProfileModel? _profile;
    private GroupModel? _group;
    private CharCollectionModel? _collection;
    private TutorialModel? _tutorial;
    private MissionModel? _mission;
    private IReadOnlyList<IChar>[] _charsByPage = [];
    private int _currentPage;
    /// <summary>
    /// Last page with something to do, or 0 if there is none; page 0 can never lie ahead of another
    /// page, so 0 raises no flag.
    /// </summary>
    private int _maxPageChangesIndex;
    /// <summary>
    /// First page with something to do, or -1 if there is none.
    /// </summary>
    private int _minPageChangesIndex = -1;
    private Routine? _sortPanelSlide;

    /// <summary>
    /// A locked character never counts, whatever its other properties say.
    /// </summary>
    public static bool IsCharInteractable(IChar character) =>
        character.IsUnlocked
        && (
            character.IsTokenXpUsable() || character.IsRevealable || character.IsTrainable || character.UpgradeCompleted
        );

    public void JumpToFirstPage() => scroller.JumpTo(0, 0);

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        RefreshPages();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        RefreshPages();
    }

    public void OnMissionModelChanged(MissionModel mission)
    {
        _mission = mission;
        RefreshPages();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _collection = collection;
        RefreshPages();
    }

    /// <summary>
    /// The filter button stays hidden until the reveal step is completed. The paragon message marks
    /// its own step as completed from its callback, not when it is shown.
    /// </summary>
    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        filterButton.Node.SetActive(tutorial.IsStepCompleted(StepType.StepCharReveal));
        if (tutorial.IsStepActive(StepType.ContextParagon))
        {
            UserNotification
                .ShowTutorialMessage(
                    Localizer.Get("paragon.tutorial.title"),
                    Localizer.Get("paragon.tutorial.message"),
                    () => ServiceRegistry.Tutorial.MarkStepCompleted(StepType.ContextParagon)
                )
                .Done();
        }

        RefreshPages();
    }

    /// <summary>
    /// Wires everything that lasts as long as the controller. The window handler is needed because
    /// each page is given the viewport's size as a value and would otherwise keep the old one.
    /// </summary>
    protected override void OnCreated()
    {
        App.OnPause += SaveLocally;
        LoadLocally();
        nextButton.SetCallback(() => ScrollTo(_currentPage + 1));
        prevButton.SetCallback(() => ScrollTo(_currentPage - 1));
        filterButton.SetCallback(ToggleSortController);
        scroller.SnapTargetChanged += OnPageChanged;
        viewPort.SizeChanged += _ => FitPagesToWindow();
        topBar.SetBackButtonCallback(() => ViewUtility.ShowPreviousView<CharOverviewView>().Done());
        sortController.SetData(RefreshPagesAndResetPosition, ToggleSortController);
        canvasFixer.OnNotchFixCompleted += OnFixCompleted;
    }

    /// <summary>
    /// Brings the sort panel straight to one end of its slide: open if its node is active, closed
    /// if not.
    /// </summary>
    protected override void OnEnabled()
    {
        // Leaving may have stopped the panel halfway.
        transitions.ShowSortController().End(reverted: !transitions.sortController.IsActive);
        base.OnEnabled();
        DefaultMusic.Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profile, _group, _collection, _tutorial, _mission) = (null, null, null, null, null);
    }

    /// <summary>
    /// Orders are stored as the integers of SortOrder, so renumbering that enum would change the
    /// meaning of what players have saved.
    /// </summary>
    private static void LoadLocally() =>
        CharSortHelper.SetSorts(
            (SortOrder)DataStore.GetInt(SkXpSortOrder),
            (SortOrder)DataStore.GetInt(SkHpSortOrder),
            (SortOrder)DataStore.GetInt(SkLevelSortOrder)
        );

    private static void SaveLocally()
    {
        DataStore.SetInt(SkXpSortOrder, (int)CharSortHelper.XpSortOrder);
        DataStore.SetInt(SkHpSortOrder, (int)CharSortHelper.HpSortOrder);
        DataStore.SetInt(SkLevelSortOrder, (int)CharSortHelper.LevelSortOrder);
    }

    /// <summary>
    /// The whole crew is tested first, so edit mode matters only while a team is selected. It then
    /// lists every revealed member rather than the team's own.
    /// </summary>
    private static IEnumerable<IChar> ListedChars(CharCollectionModel collection) =>
        TeamsController.SelectedTeamId == CharCollectionModel.WholeCrewTeamId ? collection.AllAvailableChars
        : TeamsController.IsEditMode ? collection.Chars.Where(member => member.IsRevealed)
        : collection.GetCharsInTeam(TeamsController.SelectedTeamId);

    /// <summary>
    /// Gives the teams controller its callback only after the notch fix, and unsubscribes so that
    /// this happens once.
    /// </summary>
    private void OnFixCompleted()
    {
        teamsController.SetData(RefreshPagesAndResetPosition);
        canvasFixer.OnNotchFixCompleted -= OnFixCompleted;
    }

    private void RefreshPagesAndResetPosition()
    {
        RefreshPages();
        JumpToFirstPage();
    }

    /// <summary>
    /// The page is noted before the refresh, during which the scroller may report another one, and
    /// clamped after it, when the new number of pages is known.
    /// </summary>
    private void FitPagesToWindow()
    {
        var page = _currentPage;
        RefreshPages();
        scroller.JumpTo(ClampPage(page), 0);
    }

    private void RefreshPages()
    {
        if (_profile is null || _group is null || _collection is null || _tutorial is null || _mission is null)
        {
            return;
        }

        // The last page may be shorter: 23 members give pages of 10, 10 and 3.
        _charsByPage = [.. CharSortHelper.SortChars(ListedChars(_collection)).Chunk(CharsPerPage)];
        // An empty list, such as a team without members, has no page to work from, so the arrows
        // are hidden here and the method ends before the scroller gets data.
        if (_charsByPage.Length == 0)
        {
            prevButton.Node.SetActive(false);
            nextButton.Node.SetActive(false);
            scroller.SetEmpty();
            return;
        }

        _minPageChangesIndex = Array.FindIndex(_charsByPage, page => page.Any(IsCharInteractable));
        _maxPageChangesIndex = Math.Max(0, Array.FindLastIndex(_charsByPage, page => page.Any(IsCharInteractable)));
        scroller.RefreshData([
            .. _charsByPage.Select(chars => new CharOverviewScroller.Data(
                chars,
                _profile.Profile,
                _group.Profile,
                _tutorial,
                _mission,
                TeamsController.IsEditMode,
                viewPort.Size
            )),
        ]);
    }

    /// <summary>
    /// Pages count from 0. With work on pages 1 and 3, page 0 flags only the next arrow, page 2
    /// flags both, and page 3 flags only the previous one.
    /// </summary>
    private void OnPageChanged(int page)
    {
        _currentPage = page;
        prevButton.Node.SetActive(page > 0);
        nextButton.Node.SetActive(page < _charsByPage.Length - 1);
        prevUiFlag.Node.SetActive(_minPageChangesIndex >= 0 && _minPageChangesIndex < page);
        nextUiFlag.Node.SetActive(_maxPageChangesIndex >= 1 && page < _maxPageChangesIndex);
        // The last page of three is 2, and 2 + 1 == 3 offers the holiday arrow where the next
        // arrow has just been hidden.
        holidayController.RefreshButton(page + 1 == _charsByPage.Length);
    }

    /// <summary>
    /// The outer Max has to come last: without pages the upper bound is -1, and it turns that into
    /// 0. With three pages, 5 becomes 2.
    /// </summary>
    private int ClampPage(int pageIndex) => Math.Max(0, Math.Min(pageIndex, _charsByPage.Length - 1));

    /// <summary>
    /// A step beyond either end is clamped to the current page and starts no animation.
    /// </summary>
    private void ScrollTo(int pageIndex)
    {
        var page = ClampPage(pageIndex);
        if (page != _currentPage)
        {
            scroller.ScrollTo(page, Centered, PageChangeDuration, pageChangeCurve);
        }
    }

    /// <summary>
    /// Serves the filter button and the sort panel alike. A slide still under way is stopped first,
    /// so that two routines never move the panel at once.
    /// </summary>
    private void ToggleSortController()
    {
        _sortPanelSlide?.Stop();
        _sortPanelSlide = StartRoutine(transitions.ShowSortController().Play(reverted: sortController.IsRunning));
    }
}
