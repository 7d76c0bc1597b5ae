/*
 * Collects and holds the state of one battle, from set-up to report. A public constructor for each
 * kind of battle reduces its model to a mode, an opponent, a location and a constants helper, and
 * the private one starts three loads at once: the player's models, the location view and the
 * damage matrices. Ready joins the three, and only then may the participants, the location and the
 * matrices be read. SetBattle follows with the server's record, on which Battle and HasPlayerWon
 * depend. Cleanup comes last, as it releases the screenshot and unloads the location.
 */
using Brask.Core.Events;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Character;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Core.Services.Holiday;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Hunt = Generated.Quarrin.Services.Mission.HuntsServerModel.Types.Hunt;
using Mode = Generated.Quarrin.Game.Mode;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>
/// What the stages of one battle share. It gathers the participants, the location and the mode's damage matrices by
/// itself; they may be read once <see cref="Ready"/> has resolved.
/// </summary>
public sealed partial class BattleContext
    : ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterServiceModel.IConstantsServerModelChanged
{
    /// <summary>
    /// Settled by FunnelAll once the four models are in and both participants are built, or
    /// rejected if building them fails.
    /// </summary>
    private readonly Promise _modelPromise = new();
    private readonly Promise<ABattleLocationView> _locationPromise;
    private readonly Promise<IReadOnlyDictionary<int, BattleWire.DamageMatrix>> _helperPromise;
    /// <summary>
    /// Set in the modes with a computer opponent, whose participant can be built only when the
    /// character constants arrive. In the other modes it is null and _opponentParticipant is given
    /// from the start, so exactly one of the two is present after construction.
    /// </summary>
    private readonly BattleWire.Opponent? _battleOpponent;
    private readonly bool _allowSkip;

    /// <summary>
    /// These four stay null until their model is first published. Each callback overwrites its
    /// field, so if the profile comes twice while the group is still missing, the later one is
    /// used.
    /// </summary>
    private ProfileModel? _profile;
    private GroupModel? _group;
    private TutorialModel? _tutorial;
    private CharacterWire.ConstantsServerModel? _characterCon;
    private BattleParticipant? _playerParticipant;
    private BattleParticipant? _opponentParticipant;
    private BattleWire.Battle? _battle;

    public BattleContext(MissionModel mission, AutoAssignAction autoAssign)
        : this(
            Mode.MissionStart,
            mission.BattleOpponent,
            null,
            mission.Mission.Location,
            new MissionHelper(),
            autoAssign
        )
    {
        // Runs after the private constructor has begun to listen, so nothing in FunnelAll may rely
        // on StartDialog.
        StartDialog = mission.Mission.StartDialog;
    }

    /// <summary>
    /// The opponent belongs to the single battle at battleIndex, while the location and the start
    /// dialog belong to the whole chapter.
    /// </summary>
    public BattleContext(CampaignModel campaign, int battleIndex, AutoAssignAction autoAssign)
        : this(
            Mode.Campaign,
            campaign.GetChapterBattle(battleIndex).BattleOpponent,
            null,
            campaign.CurrentChapter.Location,
            new CampaignHelper(),
            autoAssign
        )
    {
        StartDialog = campaign.CurrentChapter.StartDialog;
    }

    /// <summary>
    /// Built like a campaign battle, but StartDialog stays null, so there is no story to play again
    /// from the set-up screen.
    /// </summary>
    public BattleContext(HolidayModel holiday, int battleIndex, AutoAssignAction autoAssign)
        : this(
            Mode.Holiday,
            holiday.GetChapterBattle(battleIndex).BattleOpponent,
            null,
            holiday.CurrentChapter.Location,
            new HolidayCampaignHelper(),
            autoAssign
        ) { }

    /// <summary>
    /// Battles and bosses of a hunt share a mode and the mission service's matrices; they differ
    /// only in the type that carries opponent and location.
    /// </summary>
    public BattleContext(Hunt.Types.Battle battle, AutoAssignAction autoAssign)
        : this(Mode.MissionHunt, battle.Opponent, null, battle.Location, new MissionHelper(), autoAssign) { }

    public BattleContext(Hunt.Types.Boss boss, AutoAssignAction autoAssign)
        : this(Mode.MissionHunt, boss.Opponent, null, boss.Location, new MissionHelper(), autoAssign) { }

    /// <summary>
    /// The opponent is another player, so the participant is complete at once and need not wait for
    /// the character constants. The group may be null.
    /// </summary>
    public BattleContext(
        LeagueWire.OpponentsServerModel.Types.Opponent opponent,
        GroupWire.GroupProfile? opponentGroup,
        AutoAssignAction autoAssign
    )
        : this(
            Mode.League,
            null,
            BattleParticipant.Player(
                opponent.BattleOpponent.BattleChars,
                BattleWire.PartyType.Defender,
                opponent.Profile!,
                opponentGroup
            ),
            opponent.Location,
            new LeagueHelper(),
            autoAssign
        ) { }

    public BattleContext(
        DominationWire.OpponentsServerModel.Types.Opponent opponent,
        BattleParticipant opponentParticipant,
        AutoAssignAction autoAssign
    )
        : this(Mode.Domination, null, opponentParticipant, opponent.Location, new DominationHelper(), autoAssign) { }

    /// <summary>
    /// The one mode that forbids skipping outright, however far the tutorial has come.
    /// </summary>
    public BattleContext(SectorModel sector, BattleParticipant opponent, AutoAssignAction autoAssign)
        : this(Mode.Conquest, null, opponent, sector.Location, new ConquestHelper(), autoAssign, allowSkip: false) { }

    private BattleContext(
        Mode mode,
        BattleWire.Opponent? battleOpponent,
        BattleParticipant? opponentParticipant,
        BattleWire.Location location,
        AConstantsHelper constants,
        AutoAssignAction autoAssign,
        bool allowSkip = true
    )
    {
        (Mode, Location, AutoAssignAction) = (mode, location, autoAssign);
        (_battleOpponent, _opponentParticipant, _allowSkip) = (battleOpponent, opponentParticipant, allowSkip);
        _helperPromise = constants.Ready();
        // Try turns an exception from the name lookup into a rejected promise. Thrown out of the
        // constructor, it would leave Run without a context to clean up; this way it surfaces
        // through Ready.
        _locationPromise = Promise.Try(() =>
            ViewUtility.LoadByName<ABattleLocationView>(AssetBundleUtils.GetLocationNameById(location.LocationId))
        );
        // Comes last because a callback may lead straight to FunnelAll, which reads the opponent
        // fields set above.
        EventRegistry.AddListener(this);
    }

    public Mode Mode { get; }
    public BattleWire.Location Location { get; }
    public AutoAssignAction AutoAssignAction { get; }

    /// <summary>The dialog that the set-up screen can play again, in the modes that have a story.</summary>
    public IReadOnlyList<GameWire.DialogLine>? StartDialog { get; }

    /// <summary>
    /// False until the tutorial model has arrived, since a null model compares unequal to true.
    /// </summary>
    public bool CanSkip => _allowSkip && _tutorial?.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock) == true;
    public BattleParticipant PlayerParticipant => _playerParticipant ?? throw NotReady();
    public BattleParticipant OpponentParticipant => _opponentParticipant ?? throw NotReady();
    /// <summary>
    /// Like DamageMatrices, this reads the value of a promise and is meant for use after Ready.
    /// </summary>
    public ABattleLocationView LocationView => _locationPromise.Value;

    /// <summary>By the class of the shooter.</summary>
    public IReadOnlyDictionary<int, BattleWire.DamageMatrix> DamageMatrices => _helperPromise.Value;

    /// <summary>The server's record, in which the player is always the attacker.</summary>
    public BattleWire.Battle Battle =>
        _battle ?? throw new InvalidOperationException("The battle has not been started.");
    public bool HasPlayerWon => Battle.Winner == BattleWire.PartyType.Attacker;
    public LeagueBattleResults? LeagueBattleResults { get; private set; }
    public HuntBattleResults? HuntBattleResults { get; private set; }
    public bool IsSkipping { get; private set; }
    public Texture? BattleEndScreenshot { get; private set; }

    /// <summary>The standoff's music, which goes on into the battle's unless it is stopped.</summary>
    internal Routine? MusicSequence { get; set; }

    /// <summary>
    /// Fails as soon as one of the three does. RunFrom waits for it before hiding the screen that
    /// the battle starts from, so that screen stays up while things load.
    /// </summary>
    public Promise Ready() => Promise.All(_modelPromise, _locationPromise, _helperPromise);

    public void SetBattle(
        BattleWire.Battle battle,
        LeagueBattleResults? leagueBattleResults = null,
        HuntBattleResults? huntBattleResults = null
    )
    {
        (_battle, LeagueBattleResults, HuntBattleResults) = (battle, leagueBattleResults, huntBattleResults);
        // The player is built anew from the characters that the server put into the battle,
        // whereas the opponent object is kept and refreshed. A PlayerParticipant read before this
        // call is therefore out of date afterwards, an OpponentParticipant is not. Needs Ready to
        // have resolved, as the profile, the group and the opponent are taken for granted.
        _playerParticipant = BuildPlayer(battle.Attacker.Chars);
        OpponentParticipant.RefreshChars(battle.Defender.Chars);
    }

    public void SetIsSkipping(bool isSkipping) => IsSkipping = isSkipping;

    public void SetBattleEndScreenshot(Texture screenshot) => BattleEndScreenshot = screenshot;

    public void Cleanup()
    {
        // The context owns the screenshot, which the end dialogs still use as their background, so
        // it may go only when the chain is over.
        BattleEndScreenshot?.Release();
        var quiet = Silence();
        if (_locationPromise is { State: PromiseState.Resolved, Value: var location })
        {
            // Unloading waits until the location has been hidden, so that it does not vanish while
            // still on screen.
            quiet.Done(location.MaybeUnload);
        }
        else
        {
            quiet.Done();
        }
    }

    /// <summary>Stops the battle's music and takes its location off the screen, if it is there.</summary>
    public Promise Silence()
    {
        // Null when no standoff has started its music. Stopping here keeps the routine from
        // leading on into the battle's track.
        MusicSequence?.Stop();
        return _locationPromise is { State: PromiseState.Resolved, Value: var location }
            ? HideIfShown(location)
            : Promise.Resolved();
    }

    /// <summary>
    /// A location that is loaded but not active needs no hiding, which lets Silence run again after
    /// the normal course has already hidden it.
    /// </summary>
    internal static Promise HideIfShown(ABattleLocationView location) =>
        location.CurrentlyActive ? location.Hide() : Promise.Resolved();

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

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelAll();
    }

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel con)
    {
        _characterCon = con;
        FunnelAll();
    }

    private static InvalidOperationException NotReady() => new("The battle's context is not ready.");

    private void FunnelAll()
    {
        // Called for every model that arrives, in whatever order. With profile, group and tutorial
        // in, the first three calls return here and the fourth, for the constants, goes on. The
        // last condition keeps a further update from building the participants a second time.
        if (
            _profile is null
            || _group is null
            || _tutorial is null
            || _characterCon is null
            || !_modelPromise.IsPending
        )
        {
            return;
        }
        EventRegistry.RemoveListener(this);
        try
        {
            // No characters are known for the player yet; SetBattle supplies them from the
            // server's record.
            _playerParticipant = BuildPlayer(chars: null);
            // The right-hand side is evaluated only if no opponent was given, that is, in the
            // modes where _battleOpponent is set. Against another player it is skipped, and the
            // null there is never touched.
            _opponentParticipant ??= BattleParticipant.Npc(
                _battleOpponent!.BattleChars,
                BattleWire.PartyType.Defender,
                _battleOpponent.NumCharsAllowed,
                _battleOpponent.BossFight,
                _characterCon.Chars.Values
            );
        }
        catch (Exception failure)
        {
            // Thrown at a publisher it would only be logged, and the battle would wait for ever.
            _modelPromise.Reject(failure);
            return;
        }
        _modelPromise.Resolve();
    }

    private BattleParticipant BuildPlayer(IReadOnlyDictionary<int, BattleWire.Char>? chars) =>
        BattleParticipant.Player(chars, BattleWire.PartyType.Attacker, _profile!.Profile, _group!.Profile);
}
