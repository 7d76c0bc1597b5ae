/*
 * Sends the player's crew, weapon and wardrobe actions to the server and starts the publishers
 * that bring the resulting models back. Most methods wrap their arguments in one request and
 * return its promise; the void ones report only success or failure, the others also carry a
 * result. Init has to run before Ready, which waits for the five server models. Weapons that were
 * looked at are collected locally and sent together, and the rankings get their players' cards
 * attached after they arrive.
 */
using Brask.Core.Events;
using Brask.Core.Services.Shared;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Character;

namespace Brask.Core.Services.Character;

/// <summary>The crew, its weapons and the avatar's wardrobe. A price in a request is the one the player accepted.</summary>
public sealed class Character() : AService(GameWire.ServiceType.Character)
{
    /// <summary>
    /// Weapons looked at but not yet confirmed by the server. Being a set, it holds a weapon once
    /// however often it is viewed.
    /// </summary>
    private readonly HashSet<string> _stagedSeenWeapons = [];
    /// <summary>
    /// Keeps the promise and not the answer, so calls for the same account within a second share
    /// one request, even while it is still out.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetCrewEntryResult>> _crewEntryCache = new(expireSeconds: 1);
    private readonly StageChangedPublisher _stageChangedPublisher = new();
    /// <summary>
    /// Null until Init has run.
    /// </summary>
    private CharacterServiceModel? _models;

    /// <summary>Told when the player has looked at a weapon that was new.</summary>
    public interface IStageChanged : EventRegistry.IListener
    {
        void OnStageChanged();
    }

    public override void Init()
    {
        _models = new CharacterServiceModel();
        EventRegistry.RegisterPublisher(_stageChangedPublisher);
    }

    /// <summary>
    /// The null-forgiving operator only silences the compiler: called before Init, this throws.
    /// </summary>
    public override Promise Ready() =>
        Promise.All(
            _models!.ConstantsServerPublisher.Ready(),
            _models.CharsServerPublisher.Ready(),
            _models.WeaponsServerPublisher.Ready(),
            _models.WardrobeServerPublisher.Ready(),
            _models.ScrapsServerPublisher.Ready()
        );

    public Promise CreateAvatar(IEnumerable<int> appearanceIds) =>
        SendVoidRequest(
            ClientRequestType.CreateAvatar,
            new CreateAvatarRequest { AppearanceIds = { appearanceIds } },
            CreateAvatarResult.Parser
        );

    /// <summary>
    /// The traits travel as one number, the same form in which a character's record keeps its
    /// TraitFlags.
    /// </summary>
    public Promise SetAvatarTraits(uint traits, int coins) =>
        SendVoidRequest(
            ClientRequestType.SetAvatarTraits,
            new SetAvatarTraitsRequest { Traits = traits, Coins = coins },
            SetAvatarTraitsResult.Parser
        );

    /// <summary>
    /// The overloads for a single character wrap the id in a list, so both forms send the same
    /// request.
    /// </summary>
    public Promise HealChar(int charId) => HealChar([charId]);

    public Promise HealChar(IEnumerable<int> charIds) =>
        SendVoidRequest(
            ClientRequestType.HealChar,
            new HealCharRequest { CharIds = { charIds } },
            HealCharResult.Parser
        );

    public Promise BuyCharHealing(int charId, int coins) => BuyCharHealing([charId], coins);

    public Promise BuyCharHealing(IEnumerable<int> charIds, int coins) =>
        SendVoidRequest(
            ClientRequestType.BuyCharHealing,
            new BuyCharHealingRequest { CharIds = { charIds }, Coins = coins },
            BuyCharHealingResult.Parser
        );

    public Promise FinishCharHealing(int charId, int coins) => FinishCharHealing([charId], coins);

    public Promise FinishCharHealing(IEnumerable<int> charIds, int coins) =>
        SendVoidRequest(
            ClientRequestType.FinishCharHealing,
            new FinishCharHealingRequest { CharIds = { charIds }, Coins = coins },
            FinishCharHealingResult.Parser
        );

    public Promise TrainChar(int charId) =>
        SendVoidRequest(ClientRequestType.TrainChar, new TrainCharRequest { CharId = charId }, TrainCharResult.Parser);

    /// <summary>
    /// Needed after a training's time is up: until the server removes the training from the record,
    /// it still occupies one of the concurrent places.
    /// </summary>
    public Promise<CompleteCharTrainingResult> CompleteCharTraining(int charId) =>
        SendRequest(
            ClientRequestType.CompleteCharTraining,
            new CompleteCharTrainingRequest { CharId = charId },
            CompleteCharTrainingResult.Parser
        );

    public Promise BuyCharTraining(int charId, int coins) =>
        SendVoidRequest(
            ClientRequestType.BuyCharTraining,
            new BuyCharTrainingRequest { CharId = charId, Coins = coins },
            BuyCharTrainingResult.Parser
        );

    public Promise<InstantCharTrainingResult> InstantCharTraining(int charId, int coins) =>
        SendRequest(
            ClientRequestType.InstantCharTraining,
            new InstantCharTrainingRequest { CharId = charId, Coins = coins },
            InstantCharTrainingResult.Parser
        );

    public Promise<FinishCharTrainingResult> FinishCharTraining(int charId, int coins) =>
        SendRequest(
            ClientRequestType.FinishCharTraining,
            new FinishCharTrainingRequest { CharId = charId, Coins = coins },
            FinishCharTrainingResult.Parser
        );

    public Promise<ApplyTokenXpResult> ApplyTokenXp(int charId) =>
        SendRequest(
            ClientRequestType.ApplyTokenXp,
            new ApplyTokenXpRequest { CharId = charId },
            ApplyTokenXpResult.Parser
        );

    public Promise<ClaimRandomCharResult> ClaimRandomChar() =>
        SendRequest(ClientRequestType.ClaimRandomChar, new ClaimRandomCharRequest(), ClaimRandomCharResult.Parser);

    public Promise<MarkRevealedResult> MarkRevealed(int charId) =>
        SendRequest(
            ClientRequestType.MarkRevealed,
            new MarkRevealedRequest { CharId = charId },
            MarkRevealedResult.Parser
        );

    /// <summary>
    /// The ids sent are the team's members as a whole, not a change to them. CharCollectionModel
    /// reads back teams 1 to 3; its team 0 is computed from the revealed crew and not stored.
    /// </summary>
    public Promise<SetTeamResult> SetTeam(int teamId, IEnumerable<int> charIds) =>
        SendRequest(
            ClientRequestType.SetTeam,
            new SetTeamRequest { TeamId = teamId, CharIds = { charIds } },
            SetTeamResult.Parser
        );

    public Promise BuyAppearanceItems(IEnumerable<int> appearanceIds, int styleTokens) =>
        SendVoidRequest(
            ClientRequestType.BuyAppearanceItems,
            new BuyAppearanceItemsRequest { AppearanceIds = { appearanceIds }, StyleTokens = styleTokens },
            BuyAppearanceItemsResult.Parser
        );

    public Promise EquipAppearanceItems(IEnumerable<int> appearanceIds) =>
        SendVoidRequest(
            ClientRequestType.EquipAppearanceItems,
            new EquipAppearanceItemsRequest { AppearanceIds = { appearanceIds } },
            EquipAppearanceItemsResult.Parser
        );

    public Promise EquipWeapon(int charId, string weaponId) =>
        SendVoidRequest(
            ClientRequestType.EquipWeapon,
            new EquipWeaponRequest { CharId = charId, WeaponId = weaponId },
            EquipWeaponResult.Parser
        );

    public Promise<ScrapWeaponsResult> ScrapWeapons(IEnumerable<string> weaponIds) =>
        SendRequest(
            ClientRequestType.ScrapWeapons,
            new ScrapWeaponsRequest { WeaponIds = { weaponIds } },
            ScrapWeaponsResult.Parser
        );

    public Promise UpgradeWeapon(string weaponId) =>
        SendVoidRequest(
            ClientRequestType.UpgradeWeapon,
            new UpgradeWeaponRequest { WeaponId = weaponId },
            UpgradeWeaponResult.Parser
        );

    /// <summary>
    /// Sends at once and leaves the staged set alone; MarkStagedWeaponsSeen passes this method as
    /// its sender and does the clearing itself.
    /// </summary>
    public Promise MarkWeaponsSeen(IEnumerable<string> weaponIds) =>
        SendVoidRequest(
            ClientRequestType.MarkWeaponsSeen,
            new MarkWeaponsSeenRequest { WeaponIds = { weaponIds } },
            MarkWeaponsSeenResult.Parser
        );

    /// <summary>Remembers that a weapon was looked at, so that closing the inventory costs one request for all.</summary>
    public void StageWeaponSeen(string weaponId)
    {
        // Add returns false for a weapon that is already staged, so listeners are told once per
        // weapon and not on every look.
        if (_stagedSeenWeapons.Add(weaponId))
        {
            _stageChangedPublisher.Publish();
        }
    }

    /// <summary>
    /// Takes back a staged look before it is sent. Unlike staging, this does not notify the
    /// listeners.
    /// </summary>
    public void UnStageWeaponSeen(string weaponId) => _stagedSeenWeapons.Remove(weaponId);

    public bool IsWeaponSeenStaged(string weaponId) => _stagedSeenWeapons.Contains(weaponId);

    public Promise MarkStagedWeaponsSeen() => MarkStagedWeaponsSeen(MarkWeaponsSeen);

    /// <summary>
    /// Forgets the weapons that the request names once it has succeeded; a weapon looked at while it was out waits
    /// for the next one, and after a failure all of them go again.
    /// </summary>
    /// <param name="mark">Sends the request; a test answers it in the server's place.</param>
    internal Promise MarkStagedWeaponsSeen(Func<IEnumerable<string>, Promise> mark)
    {
        // With nothing staged the promise is already resolved and no request goes out.
        if (_stagedSeenWeapons.Count == 0)
        {
            return Promise.Resolved();
        }
        // A copy is needed because the set can grow while the request is out. If A and B are sent
        // and C is staged meanwhile, success removes A and B and leaves C; clearing the set would
        // lose C.
        string[] sent = [.. _stagedSeenWeapons];
        return mark(sent).Then(() => _stagedSeenWeapons.ExceptWith(sent));
    }

    /// <summary>The entry comes without its player's card.</summary>
    public Promise<GetCrewEntryResult> GetCrewEntry(string accountId) =>
        _crewEntryCache.GetOrAdd(
            accountId,
            () =>
                SendRequest(
                    ClientRequestType.GetCrewEntry,
                    new GetCrewEntryRequest { AccountId = accountId },
                    GetCrewEntryResult.Parser
                )
        );

    /// <summary>
    /// A page that fails the check yields an empty result without a request, so callers get a
    /// resolved promise rather than an error.
    /// </summary>
    public Promise<GetCrewRankingResult> GetCrewRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetCrewRanking,
                    new GetCrewRankingRequest { Limit = limit, Offset = offset },
                    GetCrewRankingResult.Parser
                )
                .Tap(result => JoinCards(result.Ranks))
            : Promise.Resolved(new GetCrewRankingResult());

    /// <summary>
    /// Asks for the ranks around the player's own, so there is no offset and no page check.
    /// </summary>
    public Promise<GetMyCrewRankingResult> GetMyCrewRanking(int surrounding) =>
        SendRequest(
                ClientRequestType.GetMyCrewRanking,
                new GetMyCrewRankingRequest { Surrounding = surrounding },
                GetMyCrewRankingResult.Parser
            )
            .Tap(result => JoinCards(result.Ranks));

    /// <summary>
    /// The server's ranks carry only account ids. The profile service finds the card for each id,
    /// and the last lambda writes it into the entry itself, so the result the caller holds is
    /// changed in place.
    /// </summary>
    private static Promise JoinCards(IReadOnlyList<CrewRankingEntry> ranks) =>
        ServiceRegistry.Profile.AttachProfiles(ranks, entry => entry.AccountId, (entry, card) => entry.Profile = card);

    /// <summary>
    /// Keeps only listeners that implement IStageChanged and ignores others, since the registry's
    /// interface passes the general type. Adding the same listener twice has no further effect.
    /// </summary>
    private sealed class StageChangedPublisher : EventRegistry.IPublisher
    {
        private readonly HashSet<IStageChanged> _listeners = [];

        public void AddListener(EventRegistry.IListener listener)
        {
            if (listener is IStageChanged ours)
            {
                _listeners.Add(ours);
            }
        }

        public void RemoveListener(EventRegistry.IListener listener)
        {
            if (listener is IStageChanged ours)
            {
                _listeners.Remove(ours);
            }
        }

        /// <summary>
        /// Walks a copy, because a listener may register another while it is being told, and
        /// changing the set during enumeration would throw. One that is removed midway is still
        /// told in this round.
        /// </summary>
        public void Publish() => _listeners.ToList().ForEach(listener => listener.OnStageChanged());
    }
}
