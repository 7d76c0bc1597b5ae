/*
 * Drives the hunt overview from three models, the hunts, the character constants and the state
 * tracker, which may arrive in any order; Render draws nothing until it has them all. Each arrival
 * and each new pick leads to Render, and _hasNewHuntSelected keeps the boss figure, the prizes and
 * the selection marks from being redone when only a model has changed. OnCreated prepares the
 * figure and the pulse that rendering needs. OnDisabled drops the models, so the next opening
 * waits for them again.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Mission;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Rewards;
using Brask.Shared.StateTracking;
using Brask.Shared.Transitions;
using Brask.Views.ActivityHub;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;

namespace Brask.Views.HuntOverview;

/// <summary>
/// Lists every hunt, and shows the picked one: its gang, level range, boss and prizes, with a button that starts or
/// restarts it. The pick is remembered on the device.
/// </summary>
public sealed class HuntOverviewController
    : EventListener,
        MissionServiceModel.IHuntsModelChanged,
        CharacterServiceModel.IConstantsServerModelChanged,
        StateTracker.IStateTrackerModelChanged
{
    public const string CurrentHuntKey = "hunt.currenthunt";
    public const string LevelKey = "hunt.level";
    public const string RequirementKey = "hunt.overview.requirement";
    public const int BossPictureSize = 512;
    private static readonly Vector3 StagePlace = new(4000, 0, 4000);

    public required TopBar topBar;
    public required UiNode chapterSelectorContent;
    public required Template<HuntSelectorButton> chapterSelectorButton;
    public required Label factionName;
    public required Label factionLevel;
    public required Label factionDescription;
    public required Label factionBossName;
    public required Label requirementsInfoText;

    /// <summary>Shows the boss, standing.</summary>
    public required TextureImage charContainer;
    public required ModularButton infoCardButton;
    public required ModularButton infoCardCloseButton;
    public required UiNode infoCard;
    public required UiNode infoIcon;
    public required CenteredGridLayoutGroup hexRewardContainer;
    public required ModularButton startButton;
    public required Label startButtonText;
    public required HuntOverviewButtonTransitions huntOverviewButtonTransitions;

    /// <summary>
    /// Refilled with each hunts model. Render, Highlight and the shake find a hunt's button here by
    /// its id.
    /// </summary>
    private readonly Dictionary<string, HuntSelectorButton> _huntId2SelectorButton = [];
    private string _currentHuntId = "";
    /// <summary>
    /// This and the next flag are kept by Render for the tap handlers. After a render, both being
    /// false means that the hunt is locked.
    /// </summary>
    private bool _isCurrentHuntFinished;
    private bool _isCurrentHuntPlayable;
    /// <summary>
    /// Set on creation, by a new pick and by a highlight; cleared at the end of a full Render.
    /// </summary>
    private bool _hasNewHuntSelected;
    private Routine? _pulsateStartButtonRoutine;
    private HuntsModel? _hunts;
    private CharacterWire.ConstantsServerModel? _charCon;
    /// <summary>
    /// Kept in a field because the same transition that Highlight loops has to be ended by
    /// StopHighlight.
    /// </summary>
    private ATransition? _huntStartButtonTransition;
    private StateTrackerModel? _stateTrackerModel;
    private BossFigure? _bossFigure;

    public static string BossLocalized => Localizer.Get("hunt.overview.boss");
    public static string StartText => Localizer.Get("hunt.overview.start");
    public static string RestartText => Localizer.Get("hunt.overview.restart");

    public string CurrentHuntId => _currentHuntId;
    public IReadOnlyDictionary<string, HuntSelectorButton> Buttons => _huntId2SelectorButton;
    public bool IsStartButtonPulsing => _pulsateStartButtonRoutine is { IsRunning: true };

    public void OnHuntsModelChanged(HuntsModel hunt)
    {
        _hunts = hunt;
        // Emptied first, so that a hunt missing from the new model leaves no button behind in the
        // lookup.
        _huntId2SelectorButton.Clear();
        using (var adder = Pool.Adder(chapterSelectorButton))
        {
            foreach (var entry in Ordered(hunt))
            {
                _huntId2SelectorButton[entry.Id] = adder.AddTo(chapterSelectorContent).SetData(entry);
            }
        }
        Render();
    }

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con)
    {
        _charCon = con;
        Render();
    }

    public void OnStateTrackerModelChanged(StateTrackerModel stateModel)
    {
        _stateTrackerModel = stateModel;
        Render();
    }

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("hunt.overview.title"));
        topBar.SetBackButtonCallback(() => ViewUtility.ShowThenHide<ActivityHubView, HuntOverviewView>().Done());
        topBar.SetHomeButtonCallback(() => ViewUtility.ShowThenHide<HomeDistrictView, HuntOverviewView>().Done());
        startButton.SetCallback(Start);
        // Render disables the button for a locked hunt; a tap on it then points the player to the
        // last unlocked hunt.
        startButton.SetDisabledCallback(ShakeLastUnlocked);
        infoCardButton.SetCallback(() => infoCard.SetActive(true));
        infoCardCloseButton.SetCallback(() => infoCard.SetActive(false));
        _huntStartButtonTransition = huntOverviewButtonTransitions.HuntUnlockedStartButtonTransition();
        // May name no hunt, or one that has gone; Render passes it through ShownHuntId before
        // using it.
        _currentHuntId = DataStore.GetString(CurrentHuntKey, "");
        _bossFigure = new BossFigure(Node, StagePlace, BossPictureSize);
        // Makes the first full render fill in the gang, the boss and the prizes too.
        _hasNewHuntSelected = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        hexRewardContainer.LayoutFinished += PlaceInfoIcon;
        // The event belongs to the class, not to one button, so a single subscription hears every
        // entry. OnDisabled has to remove it, or a closed overview would go on reacting to taps.
        HuntSelectorButton.HuntSelectorButtonClicked += OnHuntSelected;
        _bossFigure?.Resume(charContainer);
        DefaultMusic.Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Must run before the models are dropped below: it reads the new hunt's id from the
        // tracker model, and without it would neither stop the button nor mark the hunt as seen.
        StopHighlight();
        hexRewardContainer.LayoutFinished -= PlaceInfoIcon;
        HuntSelectorButton.HuntSelectorButtonClicked -= OnHuntSelected;
        _bossFigure?.Stop();
        (_hunts, _charCon, _stateTrackerModel) = (null, null, null);
        _pulsateStartButtonRoutine = null;
    }

    /// <summary>
    /// Paints the prizes of the hunt that the overview will open on while the player is still on the way to it, since a
    /// prize's picture takes longer to paint than a frame lasts.
    /// </summary>
    public static void PaintRewardsAside(HuntsModel hunts)
    {
        var ordered = Ordered(hunts);
        // ShownHuntId falls back to the first entry, so it needs a list that is not empty.
        if (ordered.Count == 0)
        {
            return;
        }
        // Uses the same order and the same choice as Render, so that the prizes painted ahead are
        // those of the remembered hunt.
        var id = ShownHuntId(ordered, DataStore.GetString(CurrentHuntKey, ""));
        RewardTiles.PaintAside(TilesOf(ordered.First(entry => entry.Id == id)));
    }

    /// <summary>The hunt picked last, also when the stored pick names a hunt that has gone: else the last unlocked.</summary>
    private static string ShownHuntId(IReadOnlyList<IHuntModel> ordered, string picked) =>
        ordered.Any(entry => entry.Id == picked)
            ? picked
            : ordered.LastOrDefault(entry => entry.IsUnlocked)?.Id ?? ordered[0].Id;

    /// <summary>
    /// Joins the rewards of all the hunt's bosses before they are grouped into tiles. Painting
    /// ahead and rendering both go through here and so agree on the tiles.
    /// </summary>
    private static IEnumerable<GroupedReward> TilesOf(IHuntModel hunt) =>
        HuntRewards.AsTiles(hunt.AllBossTemplateRewards.SelectMany(wrapper => wrapper.Rewards));

    /// <summary>
    /// The sort is stable: hunts with the same lowest level keep the order in which the model gives
    /// them.
    /// </summary>
    private static IReadOnlyList<IHuntModel> Ordered(HuntsModel hunts) =>
        [.. hunts.GetAllHuntsOrdered().OrderBy(entry => entry.LevelRange.Min)];

    private void Render()
    {
        if ((_hunts, _charCon, _stateTrackerModel) is not ({ } hunts, { } con, { } tracker))
        {
            return;
        }

        var ordered = Ordered(hunts);
        // With A and B unlocked and C locked, a pick of C stays C, a pick that has gone becomes B,
        // and with none unlocked it becomes A.
        _currentHuntId = ShownHuntId(ordered, _currentHuntId);
        // Comes after the pick is settled, so that a newly unlocked hunt wins over it, and before
        // the hunt is looked up, so that this same render shows it. Highlight indexes the buttons
        // directly and relies on the key check here.
        if (tracker.NewUnlockedHuntId.Length > 0 && _huntId2SelectorButton.ContainsKey(tracker.NewUnlockedHuntId))
        {
            Highlight(tracker.NewUnlockedHuntId);
        }

        var hunt = ordered.First(entry => entry.Id == _currentHuntId);
        // Gives the map's backdrop a head start while the player is still here, as OpenMap leads
        // to this same hunt.
        HuntMapController.PaintBackdropAside(hunts, _currentHuntId);
        RenderFaction(hunts, hunt, con);
        if (_hasNewHuntSelected)
        {
            RenderRewards(hunt);
            foreach (var (id, button) in _huntId2SelectorButton)
            {
                // Every button is told, so that the one picked before loses its mark as the new
                // one gains it.
                button.PlaySelected(id == _currentHuntId);
            }
        }

        // From here on, state is refreshed on every render, because the shown hunt can be unlocked
        // or finished without a new pick.
        startButton.SetEnabled(hunt.IsUnlocked);
        startButtonText.Text = hunt.IsFinished ? RestartText : StartText;
        requirementsInfoText.Node.SetActive(!hunt.IsUnlocked);
        _isCurrentHuntFinished = hunt.IsFinished;
        _isCurrentHuntPlayable = hunt.IsUnlocked && !hunt.IsFinished;
        // Cleared last, since RenderFaction and the block above still read it.
        _hasNewHuntSelected = false;
    }

    private void RenderFaction(HuntsModel hunts, IHuntModel hunt, CharacterWire.ConstantsServerModel con)
    {
        var bossId = hunt.FinalBossCharId;
        // The hunt's own final boss comes first. If it has no id, or the constants do not know it,
        // the first boss of the same faction stands in; there may be none at all.
        var boss =
            bossId is { } id && con.Chars.TryGetValue(id, out var known)
                ? known
                : con.Chars.Values.FirstOrDefault(entry => entry.FactionId == hunt.FactionId && entry.Boss);
        // Written before the early return, so that the text also follows a new hunts model. The
        // first hunt has no predecessor to name and gets a text of its own.
        if (!hunt.IsUnlocked)
        {
            requirementsInfoText.Text = hunts.GetPrevHunt(hunt.Id) is { } previous
                ? Localizer.Get(
                    RequirementKey,
                    ("faction", Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(previous.FactionId)))
                )
                : Localizer.Get("hunt.overview.firstrequirement");
        }
        // Without this, each model that arrives would set up the boss again with a new seed, and
        // it could flip sides before the player's eyes.
        if (!_hasNewHuntSelected)
        {
            return;
        }

        var range = hunt.LevelRange;
        factionName.Text = Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(hunt.FactionId));
        factionLevel.Text = Localizer.Get(
            LevelKey,
            ("min", range.Min.ToString("N0")),
            ("max", range.Max.ToString("N0"))
        );
        factionDescription.Text = Localizer.Get($"mission.hunt.{hunt.Id}.description");
        charContainer.Node.SetActive(boss is not null);
        // A hunt without a boss has its picture hidden above; the name is emptied so that the
        // previous boss's does not remain.
        if (boss is null)
        {
            factionBossName.Text = "";
            return;
        }
        factionBossName.Text = $"<u>{BossLocalized}</u> {boss.FirstName.Localize()} {boss.LastName.Localize()}";
        var figure = _bossFigure!.Show(
            charContainer,
            new Look(boss.Appearance.OrDefault()),
            PortraitStyle.FullBody,
            ViewMode.Idle
        );
        // Drawn anew at each pick: the seed at random, and mirrored about half the time.
        figure.SetSeeds(Rng.Range(0, int.MaxValue));
        figure.SetMirror(Rng.Value > 0.5f);
    }

    private void RenderRewards(IHuntModel hunt)
    {
        // Loops over a copy, because destroying a child can change the list being walked.
        foreach (var child in hexRewardContainer.Node.Children.ToArray())
        {
            child.Destroy();
        }
        var rewards = TilesOf(hunt);
        foreach (var reward in rewards)
        {
            reward.InstantiateHexReward(hexRewardContainer.Node, false);
        }
    }

    /// <summary>Puts the info icon on the corner of the tile at the top right.</summary>
    private void PlaceInfoIcon()
    {
        // Runs when the grid has finished its layout, so the positions are current. Destroyed
        // tiles of the previous hunt can still be among the children and must not count.
        var tiles = hexRewardContainer.Node.Children.Where(child => !child.IsDestroyed).OfType<UiNode>().ToArray();
        if (tiles.Length == 0)
        {
            return;
        }
        var best = tiles[0];
        foreach (var tile in tiles.Skip(1))
        {
            // Higher Y is further up; rows within 0.01 count as equal, and then the larger X wins.
            // Tiles at (0, 100), (120, 100) and (0, 0) give the second.
            var (y, bestY) = (tile.Position.Y, best.Position.Y);
            if (y > bestY || (Math.Abs(y - bestY) < 0.01f && tile.Position.X > best.Position.X))
            {
                best = tile;
            }
        }
        // The icon hangs from the middle of the area that holds the tiles.
        infoIcon.AnchoredPosition = best.BoundsIn(infoIcon.Parent!).Max;
    }

    /// <summary>
    /// Tapping another hunt picks it. Tapping the shown one again opens its map if it is playable
    /// and shakes the last unlocked hunt if it is locked; a finished hunt does nothing here, as
    /// restarting is left to the start button.
    /// </summary>
    private void OnHuntSelected(string huntId)
    {
        if (huntId != _currentHuntId)
        {
            _currentHuntId = huntId;
            _hasNewHuntSelected = true;
            DataStore.SetString(CurrentHuntKey, huntId);
            // Has to precede Render, which would take the pick back to the newly unlocked hunt
            // while the tracker still names it.
            StopHighlight();
            Render();
        }
        else if (_isCurrentHuntPlayable)
        {
            OpenMap().Done();
        }
        else if (!_isCurrentHuntFinished)
        {
            ShakeLastUnlocked();
        }
    }

    private Promise Start()
    {
        if (!_isCurrentHuntFinished)
        {
            return OpenMap();
        }
        // Input stays off during the restart, so that no second tap can start another or change
        // the pick; Finally turns it on again even if the call fails.
        App.SetInputActive(false);
        var huntId = _currentHuntId;
        return ServiceRegistry.Mission.RestartHunt(huntId).Then(OpenMap).Finally(() => App.SetInputActive(true));
    }

    private void ShakeLastUnlocked()
    {
        if (_hunts?.GetLastUnlockedHunt() is { } last && _huntId2SelectorButton.TryGetValue(last.Id, out var button))
        {
            button.PlayHuntLocked();
        }
    }

    private Promise OpenMap()
    {
        // Copied now, because the callback may run after the field has changed.
        var huntId = _currentHuntId;
        return ViewUtility.ShowThenHide<HuntMapView, HuntOverviewView>(map => map.SetSelectedHuntId(huntId));
    }

    private void Highlight(string huntId)
    {
        // Render comes here each time the tracker still names the hunt; a running pulse means that
        // the highlight is already under way.
        if (IsStartButtonPulsing)
        {
            return;
        }
        // Changes only the pick in memory. The stored one changes when the player taps a hunt.
        _currentHuntId = huntId;
        _hasNewHuntSelected = true;
        _huntId2SelectorButton[huntId].PlayHuntUnlocked();
        _pulsateStartButtonRoutine = StartRoutine(_huntStartButtonTransition!.PlayLoop());
    }

    private void StopHighlight()
    {
        if (_stateTrackerModel?.NewUnlockedHuntId is not { Length: > 0 } huntId)
        {
            return;
        }
        // A hunt that has no button here is not marked as seen.
        if (!_huntId2SelectorButton.TryGetValue(huntId, out var button))
        {
            return;
        }
        button.StopHuntUnlocked();
        if (IsStartButtonPulsing)
        {
            // The loop is stopped before the transition is ended, so that it cannot play on
            // afterwards.
            _pulsateStartButtonRoutine!.Stop();
            _huntStartButtonTransition!.End();
        }
        _pulsateStartButtonRoutine = null;
        StateTracker.MarkUnlockedHuntSeen();
    }
}
