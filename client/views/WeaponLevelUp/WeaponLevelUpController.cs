/*
 * Drives the weapon upgrade screen: it paints the selected weapon with its carrier, price and next
 * level, fills the list and runs the upgrade. The crew, profile and group models arrive through
 * separate handlers, and each handler passes on to FunnelAll, which paints only once all three are
 * held. SetWeapon and a tapped list item take the same way. An upgrade goes from LevelUp through
 * PlayLevelUp to FinishLevelUp or SkipLevelUp, and ShowNewValues then forces the repaint. Closing
 * the screen drops the models but keeps the selection for the next opening.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Frames.WeaponFrames;
using Brask.Shared.Resource;
using Brask.Shared.Transitions;
using Brask.Views.HomeDistrict;
using Brask.Views.WeaponShop;
using Obstacle = Brask.Views.WeaponLevelUp.WeaponLevelUpRules.Obstacle;

namespace Brask.Views.WeaponLevelUp;

/// <summary>The selected weapon now and at its next level, its carrier and price, and the list to pick from.</summary>
public sealed class WeaponLevelUpController
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    /// <summary>
    /// Must equal the column count that WeaponLevelUpLayout gives the grid, because ShowList
    /// divides an item's index by it to find the row.
    /// </summary>
    private const int WeaponsPerRow = 2;

    public required TopBar topBar;
    public required Node costsContainer;
    public required Label costsText;
    public required Shape costsBackground;
    public required Node charLevelHint;
    public required Node noCarrierHint;
    public required Node maxLevelHint;
    public required UF_MainFrame uf;
    public required WF_MainFrame wfCurrent;
    public required WF_MainFrame wfNext;
    public required StatsDisplay currentStats;
    public required StatsDisplay nextStats;
    public required Label weaponName;
    public required Label weaponKind;
    public required ModularButton levelUpButton;
    public required ModularButton backgroundButton;
    public required HorizontalShake costHorizontalShake;
    public required HorizontalShake charHorizontalShake;
    public required WeaponScrapsDisplay weaponScrapsDisplay;
    public required WeaponLevelUpTransitions transitions;
    public required Node nextStatsContainer;
    public required Label newLevelNumber;
    public required Tab equippedTab;
    public required Tab class1Tab;
    public required Tab class2Tab;
    public required Tab class3Tab;
    public required WeaponLevelUpScroller scroller;

    private CharCollectionModel? _collection;
    private ProfileModel? _profile;
    private GroupModel? _group;
    /// <summary>
    /// The weapon asked for, which may run ahead of the screen until FunnelAll has painted it.
    /// </summary>
    private WeaponModel? _selectedWeapon;
    /// <summary>
    /// The id the widgets were last painted for; comparing it with the wanted weapon tells
    /// FunnelAll whether a repaint is due.
    /// </summary>
    private string _selectedWeaponId = "";
    /// <summary>
    /// Makes the next complete FunnelAll repaint even if the weapon id is unchanged; that pass
    /// clears it again.
    /// </summary>
    private bool _forceRefresh;
    /// <summary>
    /// Remembers a jump that could not be made yet; the next ShowList carries it out and clears it.
    /// </summary>
    private bool _isJumpPending;
    private Action? _finishAction;
    private Action? _skipAction;
    private Action? _backgroundAction;
    private Routine? _levelUpRoutine;

    public WeaponModel? SelectedWeapon => _selectedWeapon;

    /// <summary>
    /// Looked up on each read, so it is null without a selection, without a collection or without a
    /// carrier.
    /// </summary>
    private IChar? SelectedChar =>
        _selectedWeapon is null ? null : _collection?.GetCharWithWeaponOrDefault(_selectedWeapon.WeaponId);

    private int Scraps => _collection?.WeaponScraps ?? 0;

    private int UpgradeCost => _selectedWeapon is null ? 0 : WeaponLevelUpRules.UpgradeCost(_selectedWeapon);

    /// <summary>
    /// Pairs each tab with the method that fills the list for it, so that wiring the callbacks and
    /// refreshing the list follow the same table.
    /// </summary>
    private (Tab Tab, Action<bool> Show)[] Tabs =>
        [
            (equippedTab, ShowEquipped),
            (class1Tab, jump => ShowClass(GameWire.CharClass.Pistol, jump)),
            (class2Tab, jump => ShowClass(GameWire.CharClass.Pumpgun, jump)),
            (class3Tab, jump => ShowClass(GameWire.CharClass.Assault, jump)),
        ];

    /// <summary>
    /// Null keeps the current selection. Called before the models are there, it only stores the
    /// wish, and the handler that completes the set paints it.
    /// </summary>
    public void SetWeapon(WeaponModel? selectedWeapon, bool forceRefresh)
    {
        _selectedWeapon = selectedWeapon ?? _selectedWeapon;
        _forceRefresh = forceRefresh;
        FunnelAll();
    }

    public void SelectEquippedTab()
    {
        _isJumpPending = true;
        equippedTab.Select();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        // A republished model is skipped while a collection is held, but accepted after OnDisabled
        // has cleared the field, as the screen could not paint without one.
        if (_collection is not null && collection.IsRepublishedModel)
        {
            return;
        }

        _collection = collection;
        FunnelAll();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        FunnelAll();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _group = group;
        FunnelAll();
    }

    /// <summary>Sends the request; the show runs on after the promise has settled.</summary>
    public Promise LevelUp(string weaponId, int cost)
    {
        AudioManager.Play(Track.RewardMusic);
        return ResourceController.RunTransaction(transaction =>
        {
            // Input stays off while the request runs. Finally turns it on again after a failure
            // too, otherwise the screen would stay dead.
            App.SetInputActive(false);
            return ServiceRegistry
                .Character.UpgradeWeapon(weaponId)
                .Then(() =>
                {
                    transaction.SubWeaponScraps(weaponScrapsDisplay, cost);
                    // The upgraded weapon keeps its id, so without the flag FunnelAll would take
                    // it for already painted.
                    _forceRefresh = true;
                    _levelUpRoutine = StartRoutine(PlayLevelUp());
                })
                .Finally(() => App.SetInputActive(true));
        });
    }

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("weaponlevelup.viewtitle"));
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<WeaponShopView, WeaponLevelUpView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, WeaponLevelUpView>().Done());
        foreach (var (tab, show) in Tabs)
        {
            // A tab chosen by callback jumps to the selected weapon, whereas RefreshScroller
            // passes false and leaves the scroll position alone.
            tab.SetSelectedCallback(() => show(true));
        }

        // Weapon and price are read at the press, not at wiring. FunnelAll enables the button only
        // after it has set the selection.
        levelUpButton.SetCallback(() => LevelUp(_selectedWeapon!.WeaponId, UpgradeCost));
        levelUpButton.SetDisabledCallback(MaybePlayHorizontalShake);
        backgroundButton.SetCallback(() => _backgroundAction?.Invoke());
        ResetTransitions();
        // The callbacks are wired by now, and a tab that was selected earlier keeps its place.
        if (!Tabs.Any(entry => entry.Tab.IsSelected))
        {
            equippedTab.Select();
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetBackgroundAction(null);
        RefreshScroller();
        // Paired with the removal in OnDisabled; without that, each reopening would add one more
        // call per render.
        scroller.RenderEvent += OnRenderScroller;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        scroller.RenderEvent -= OnRenderScroller;
        // The routine has to stop before the transitions are reset, or it could go on and install
        // the finishing tap on a closed screen.
        _levelUpRoutine?.Stop();
        _levelUpRoutine = null;
        SetBackgroundAction(null);
        ResetTransitions();
        // Weapon and tab are settled while the collection is still held. Afterwards all three
        // models are dropped, so the next opening waits for a full set before it paints.
        if (_collection is not null)
        {
            _selectedWeapon = FindSelected(_collection);
            SelectTabOf(_collection);
        }

        (_collection, _profile, _group) = (null, null, null);
    }

    private WeaponModel? FindSelected(CharCollectionModel collection) =>
        WeaponLevelUpRules.FindOrFallBack(collection, _selectedWeapon?.WeaponId ?? _selectedWeaponId);

    /// <summary>The carried weapons for a carried weapon, else those of its class; the list jumps to it.</summary>
    private void SelectTabOf(CharCollectionModel collection)
    {
        if (_selectedWeapon is not { } weapon)
        {
            return;
        }

        // Only weapons carried by revealed characters count here; any other weapon goes to the tab
        // of its class.
        var isCarried = collection.GetEquippedWeaponsByRevealedChars().Any(other => other.WeaponId == weapon.WeaponId);
        var tab = isCarried
            ? equippedTab
            : weapon.Class switch
            {
                GameWire.CharClass.Pistol => class1Tab,
                GameWire.CharClass.Pumpgun => class2Tab,
                GameWire.CharClass.Assault => class3Tab,
                _ => throw new InvalidOperationException($"Charclass does not exist: {weapon.Class}"),
            };
        tab.Select();
        // Set after Select, because a ShowList run by the tab's callback would clear the flag
        // before the list is filled again.
        _isJumpPending = true;
    }

    /// <summary>
    /// The null callback keeps a reset from running ShowNewValues. The level-up transition comes
    /// last, so its start state is the one that remains where both touch the same thing.
    /// </summary>
    private void ResetTransitions()
    {
        transitions.FinishLevelUpTransition(null).Begin();
        transitions.LevelUpTransition().Begin();
    }

    private void FunnelAll()
    {
        // The held model may be older than the crew's, and a weapon that is gone leaves its place to another. Opened
        // without one, the screen starts on the strongest carried weapon.
        if (_collection is null || _profile is null || _group is null || FindSelected(_collection) is not { } weapon)
        {
            return;
        }

        // For the weapon already on screen only the model reference is renewed. A new crew,
        // profile or group model alone therefore repaints nothing, and a raised level stays hidden
        // until a forced pass.
        if (weapon.WeaponId == _selectedWeaponId && !_forceRefresh)
        {
            _selectedWeapon = weapon;
            return;
        }

        // Has to be worked out before the selection is overwritten below. With no weapon asked
        // for, a fallback does not count as one.
        var hasFallenBack = _selectedWeapon is { } asked && asked.WeaponId != weapon.WeaponId;

        if (_selectedWeaponId != "" && weapon.WeaponId != _selectedWeaponId)
        {
            AudioManager.Play(Track.SwitchWeapon);
        }

        _selectedWeapon = weapon;
        // Cost and carrier are derived from _selectedWeapon, so they may be read only after the
        // assignment above.
        var (scraps, cost, carrier) = (Scraps, UpgradeCost, SelectedChar);
        var isMax = WeaponLevelUpRules.IsWeaponMaxLevel(weapon);
        var isBelowCarrier = WeaponLevelUpRules.IsWeaponLevelLessThanChar(weapon, carrier);

        wfCurrent.SetData(weapon);
        weaponName.Text = weapon.Name;
        weaponKind.Text = $"{weapon.Quality.Localize()} · {weapon.Class.Localize()}";
        currentStats.SetWeaponStats(weapon);
        uf.Node.SetActive(carrier is not null && !isMax);
        noCarrierHint.SetActive(carrier is null && !isMax);
        if (carrier is not null)
        {
            uf.SetData(carrier, _group.Profile, _profile.Profile);
        }

        costsContainer.SetActive(!isMax);
        // Having exactly the price is enough: 500 scraps against a cost of 500 give the positive
        // colour, 499 the negative one.
        costsBackground.Color = scraps >= cost ? Colors.DefaultPositive : Colors.DefaultNegative;
        costsText.Text = cost.ToString("N0");
        charLevelHint.SetActive(!isBelowCarrier && !isMax);
        maxLevelHint.SetActive(isMax);

        levelUpButton.Node.SetActive(!isMax);
        levelUpButton.SetEnabled(WeaponLevelUpRules.CanUpgrade(weapon, carrier, scraps));

        var id = weapon.WeaponId;
        // Both actions hold the id rather than the model, so the end of the show looks the weapon
        // up afresh and finds its raised level.
        _finishAction = () => FinishLevelUp(id);
        _skipAction = () => SkipLevelUp(id);

        nextStatsContainer.SetActive(!isMax);
        // A weapon at its maximum has no next level to compute; the hidden container just keeps
        // its former values.
        if (!isMax)
        {
            var next = WeaponModel.GetLeveledUp(weapon, 1);
            wfNext.SetData(next);
            nextStats.SetWeaponStats(next);
        }

        newLevelNumber.Text = (weapon.RequiredCharLevel + 1).ToString("N0");

        // Must be set before the tab and the list are refreshed, since both mark and find the
        // selected item by this id.
        _selectedWeaponId = id;
        _forceRefresh = false;
        if (hasFallenBack)
        {
            SelectTabOf(_collection);
        }

        RefreshScroller();
    }

    private void RefreshScroller()
    {
        foreach (var (tab, show) in Tabs.Where(entry => entry.Tab.IsSelected))
        {
            show(false);
        }
    }

    private void ShowEquipped(bool shouldJump)
    {
        if (_collection is { } collection)
        {
            ShowList(WeaponLevelUpRules.EquippedWeapons(collection), shouldJump);
        }
        else
        {
            // The or-assignment keeps a jump noted earlier: a later call with false does not
            // cancel it.
            _isJumpPending |= shouldJump;
        }
    }

    private void ShowClass(GameWire.CharClass clazz, bool shouldJump)
    {
        if (_collection is { } collection)
        {
            ShowList(WeaponLevelUpRules.WeaponsOfClass(collection, clazz), shouldJump);
        }
        else
        {
            _isJumpPending |= shouldJump;
        }
    }

    private void ShowList(IEnumerable<WeaponModel> weapons, bool shouldJump)
    {
        WeaponLevelUpMenuItemData[] items = [.. weapons.Select(CreateItem)];
        scroller.SetData(items);
        if (shouldJump || _isJumpPending)
        {
            _isJumpPending = false;
            // FindIndex gives -1 when the selected weapon is not on this tab, and Max turns that
            // into the first item. Index 5 with two per row leads to row 2, counted from zero.
            var index = Math.Max(0, Array.FindIndex(items, item => item.WeaponModel.WeaponId == _selectedWeaponId));
            scroller.JumpToWithAlignment(index / WeaponsPerRow, 1);
        }
    }

    private WeaponLevelUpMenuItemData CreateItem(WeaponModel weapon)
    {
        // The collection cannot be null here, as ShowEquipped and ShowClass check it before they
        // call ShowList, which builds the items at once.
        var carrier = _collection!.GetCharWithWeaponOrDefault(weapon.WeaponId);
        return new(
            weapon,
            carrier,
            WeaponLevelUpRules.CanUpgrade(weapon, carrier, Scraps),
            weapon.WeaponId == _selectedWeaponId,
            () =>
            {
                // The item may hold an older model, but FunnelAll finds the weapon again by id.
                // With the flag cleared, tapping the weapon already shown repaints nothing.
                _selectedWeapon = weapon;
                _forceRefresh = false;
                FunnelAll();
            }
        );
    }

    private void OnRenderScroller()
    {
        if (SelectedChar is { } carrier && _group is not null && _profile is not null)
        {
            uf.SetData(carrier, _group.Profile, _profile.Profile);
        }
    }

    private void MaybePlayHorizontalShake()
    {
        if (_selectedWeapon is not { } weapon)
        {
            return;
        }

        // Only a missing level or missing scraps has something to shake; for any other result the
        // tap has no effect.
        switch (WeaponLevelUpRules.ObstacleOf(weapon, SelectedChar, Scraps))
        {
            case Obstacle.Level:
                charHorizontalShake.Play().Done();
                break;
            case Obstacle.Scraps:
                costHorizontalShake.Play().Done();
                break;
        }
    }

    private IEnumerator<Wait> PlayLevelUp()
    {
        // While the transition plays a tap skips it, and once it has ended a tap finishes the
        // show.
        SetBackgroundAction(_skipAction);
        yield return Wait.For(transitions.LevelUpTransition().Play());
        SetBackgroundAction(_finishAction);
        _levelUpRoutine = null;
    }

    private void FinishLevelUp(string weaponId)
    {
        // The tap is removed first, so a second one cannot start the finishing transition twice.
        SetBackgroundAction(null);
        RefreshScroller();
        StartRoutine(transitions.FinishLevelUpTransition(() => ShowNewValues(weaponId)).Play());
    }

    private void SkipLevelUp(string weaponId)
    {
        SetBackgroundAction(null);
        RefreshScroller();
        // Stopping comes before End, otherwise PlayLevelUp would resume after its wait and put the
        // finishing tap back.
        _levelUpRoutine?.Stop();
        _levelUpRoutine = null;
        transitions.LevelUpTransition().End();
        StartRoutine(transitions.FinishLevelUpTransition(() => ShowNewValues(weaponId)).Play());
    }

    private void ShowNewValues(string weaponId)
    {
        // Takes the weapon from the current collection. If it is gone the selection stays, and
        // FunnelAll falls back to another.
        if (_collection?.GetWeapons().FirstOrDefault(weapon => weapon.WeaponId == weaponId) is { } weapon)
        {
            _selectedWeapon = weapon;
        }

        _forceRefresh = true;
        FunnelAll();
    }

    /// <summary>The tap that skips or ends the show; without one the button is out of the way.</summary>
    private void SetBackgroundAction(Action? action)
    {
        _backgroundAction = action;
        backgroundButton.Node.SetActive(action is not null);
        backgroundButton.SetEnabled(action is not null);
    }
}
