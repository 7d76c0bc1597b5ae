/*
 * Runs the club list screen: it keeps the buttons and the list in step with the player's models
 * and decides which page slides in at the side. Model callbacks keep the models that later
 * decisions need, and button taps open, switch or close the side page. Both ways lead to
 * OpenSubPage, which picks between the founding form, the upgrade view and the search.
 * _subpageState ties them together: a tap reads it to choose between opening and closing, a
 * callback to see whether the founding page has to be chosen again.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage;
using Brask.Shared.StateTracking;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;

namespace Brask.Views.GroupOverview;

public sealed class GroupOverviewController
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        GroupServiceModel.IGroupModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        StateTracker.IStateTrackerModelChanged
{
    public enum SubpageState
    {
        Hidden = 0,
        /// <summary>
        /// Covers two pages: the founding form, or the upgrade view while the main building's level
        /// is too low.
        /// </summary>
        EstablishGroup = 1,
        Search = 2,
    }

    public required GroupOverviewTransitions transitions;
    public required TopBar topBar;
    public required GroupScroller scroller;
    public required UiNode upgradeView;
    public required Label upgradeBanner;
    public required EstablishController establishController;
    public required BuildingDetailsController upgradeViewController;
    public required ModularButton detailsButton;
    public required Label detailsButtonText;
    public required ModularButton establishButton;
    public required ModularButton searchButton;
    public required UiNode subPage;
    public required UiNode groupListViewport;
    public required GroupSearchController groupSearch;
    public required UIFlag groupUIFlag;

    /// <summary>
    /// Set once the upgrade view has its building and shop action, so that later model changes
    /// don't hand them over again.
    /// </summary>
    private bool _isBuildingDataSet;
    private SubpageState _subpageState;
    private GroupModel? _group;
    private HomeModel? _home;
    /// <summary>
    /// This and _payment are kept only to tell that their models have arrived; MaybeSetBuildingData
    /// waits for both.
    /// </summary>
    private CharCollectionModel? _chars;
    private PaymentModel? _payment;

    public SubpageState State => _subpageState;

    protected override void OnCreated()
    {
        topBar.SetBackButtonCallback(() => ViewUtility.HideThenShow<GroupOverviewView, HomeDistrictView>().Done());
        detailsButton.SetCallback(() =>
            ProfilePageHelper
                .ShowGroupProfile<GroupOverviewView>(_group?.Profile, () => ViewUtility.Show<GroupOverviewView>())
                .Finally(() => detailsButton.SetEnabled(true))
        );
        establishButton.SetCallback(() =>
        {
            if (_subpageState == SubpageState.EstablishGroup)
            {
                CloseSubPage();
            }
            else
            {
                OpenEstablishOrUpgrade();
            }
        });
        searchButton.SetCallback(() =>
        {
            if (_subpageState == SubpageState.Search)
            {
                CloseSubPage();
            }
            else
            {
                OpenSubPage(SubpageState.Search);
            }
        });
        transitions.OpenSubPageTransition().Begin();
        subPage.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DefaultMusic.Play();
    }

    /// <summary>
    /// Closes the side page without the sound and the slide of CloseSubPage. The state goes back to
    /// Hidden as well, since OpenSubPage activates subPage only from there.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        transitions.OpenSubPageTransition().Begin();
        subPage.SetActive(false);
        _subpageState = SubpageState.Hidden;
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        // The first model also starts the first search, because the scroller has no request until
        // then.
        scroller.RefreshGroupModel(group);
        if (!group.IsEmpty)
        {
            detailsButtonText.Text = group.Name;
        }
        upgradeBanner.Text = Localizer.Get("groupoverview.upgradebanner", ("minvalue", group.Con.MinMainLevel));
        detailsButton.Node.SetActive(!group.IsEmpty);
        establishButton.Node.SetActive(group.IsEmpty);
        // The new model may carry another minimum level, so an open founding page is chosen again.
        if (_subpageState == SubpageState.EstablishGroup)
        {
            OpenEstablishOrUpgrade();
        }
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        MaybeSetBuildingData();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _chars = collection;
        MaybeSetBuildingData();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        MaybeSetBuildingData();
    }

    public void OnStateTrackerModelChanged(StateTrackerModel stateModel) =>
        groupUIFlag.Node.SetActive(stateModel.HasNewMembers());

    private void MaybeSetBuildingData()
    {
        if (_home is null || _chars is null || _payment is null)
        {
            return;
        }
        if (!_isBuildingDataSet)
        {
            _isBuildingDataSet = true;
            upgradeViewController.SetData(HomeWire.BuildingType.Main);
            upgradeViewController.SetShopAction(() =>
                PaymentShopView.ShowCoinsWithReturn<GroupOverviewView>(() => ViewUtility.Show<GroupOverviewView>())
            );
        }
        // Runs on later changes too: if the main building reaches the minimum while the upgrade
        // view is open, the form takes its place.
        if (_subpageState == SubpageState.EstablishGroup)
        {
            OpenEstablishOrUpgrade();
        }
    }

    private void OpenEstablishOrUpgrade()
    {
        // Until both models are here the levels can't be compared, and a tap does nothing.
        if (_group is null || _home is null)
        {
            return;
        }
        // The minimum itself is enough: with a minimum of 5, level 4 gives the upgrade view and
        // level 5 the form.
        var isTooLow = _home.GetBuilding(HomeWire.BuildingType.Main).Level < _group.Con.MinMainLevel;
        OpenSubPage(SubpageState.EstablishGroup, upgrade: isTooLow);
    }

    private void OpenSubPage(SubpageState state, bool upgrade = false)
    {
        // Sound and slide belong to opening only. Going from search to founding, or choosing the
        // founding page again after a model change, swaps the content in place.
        if (_subpageState == SubpageState.Hidden)
        {
            AudioManager.Play(Track.SideMenuOpen);
            subPage.SetActive(true);
            StartRoutine(transitions.OpenSubPageTransition().Play());
        }
        _subpageState = state;
        establishController.SetActive(state == SubpageState.EstablishGroup && !upgrade);
        upgradeView.SetActive(state == SubpageState.EstablishGroup && upgrade);
        groupSearch.SetActive(state == SubpageState.Search);
    }

    /// <summary>
    /// Leaves subPage and its content active, so that they stay in view while they slide out. The
    /// state is Hidden at once, so the next tap opens a page again.
    /// </summary>
    private void CloseSubPage()
    {
        AudioManager.Play(Track.SideMenuClose);
        StartRoutine(transitions.OpenSubPageTransition().PlayReverse());
        _subpageState = SubpageState.Hidden;
    }
}
