/*
 * Sends the profile requests and supplies the public cards shown beside other players' entries.
 * Init must run before Ready, which dereferences the models. Cards are left to ProfileCards, which
 * gets its means of waiting and requesting from the constructor and the player's own profile from
 * OnProfileModelChanged. Ranking results pass through AttachCards, which writes a card into each
 * entry.
 */
using Brask.Core.Events;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

/// <summary>The player's name, bike and fame, and the public cards of all players.</summary>
public sealed class Profile : AService, ProfileServiceModel.IProfileModelChanged
{
    /// <summary>
    /// Sent with every SetBikeParts request, so callers need not name a bike.
    /// </summary>
    private const int OnlyBikeId = 1;

    /// <summary>
    /// Holds promises rather than results, so a second call for the same account can share a
    /// request that is still under way.
    /// </summary>
    private readonly TemporaryCache<string, Promise<GetFameEntryResult>> _fameEntryCache = new(SharedAnswerSeconds);
    private readonly ProfileCards _cards;
    private ProfileServiceModel? _models;

    public Profile()
        : base(GameWire.ServiceType.Profile)
    {
        // Ready is passed as a delegate and not called here, since _models is still null until
        // Init.
        _cards = new ProfileCards(
            Ready,
            accountIds =>
                SendRequest(
                    ClientRequestType.GetProfiles,
                    new GetProfilesRequest { AccountIds = { accountIds } },
                    GetProfilesResult.Parser
                )
        );
        // Registered last, because OnProfileModelChanged writes to _cards.
        EventRegistry.AddListener(this);
    }

    /// <summary>A new card of a deleted account.</summary>
    public ProfileWire.Profile FallbackProfile => _cards.NewFallback();

    public override void Init() => _models = new ProfileServiceModel();

    public override Promise Ready() => _models!.Ready();

    /// <summary>
    /// Replaces the player's own profile in the cards with each model that is published.
    /// </summary>
    public void OnProfileModelChanged(ProfileModel profile) => _cards.Own = profile;

    public Promise<string> GetRandomName(GameWire.Gender gender) =>
        SendRequest(
                ClientRequestType.RandomName,
                new GetRandomNameRequest { Gender = gender },
                GetRandomNameResult.Parser
            )
            .Map(result => result.Name);

    public Promise<ChangeNameResult> ChangeName(string newName) =>
        SendRequest(ClientRequestType.ChangeName, new ChangeNameRequest { Name = newName }, ChangeNameResult.Parser);

    public Promise ChangeSlogan(Slogan slogan) =>
        SendVoidRequest(
            ClientRequestType.ChangeSlogan,
            new ChangeSloganRequest { Slogan = slogan },
            ChangeSloganResult.Parser
        );

    /// <summary>
    /// The caller supplies the total in styleTokens; GarageModel.GetTotalPrice computes such a sum
    /// from part ids.
    /// </summary>
    public Promise BuyBikeParts(IEnumerable<int> itemIds, IEnumerable<int> decalIds, int styleTokens) =>
        SendVoidRequest(
            ClientRequestType.BuyBikeParts,
            new BuyBikePartsRequest
            {
                ItemIds = { itemIds },
                DecalIds = { decalIds },
                StyleTokens = styleTokens,
            },
            BuyBikePartsResult.Parser
        );

    /// <summary>
    /// The braces around the ids add them to the request's repeated fields, which have no setter to
    /// assign a list to.
    /// </summary>
    public Promise<SetBikePartsResult> SetBikeParts(IEnumerable<int> itemIds, IEnumerable<int> decalIds) =>
        SendRequest(
            ClientRequestType.SetBikeParts,
            new SetBikePartsRequest
            {
                BikeId = OnlyBikeId,
                ItemIds = { itemIds },
                DecalIds = { decalIds },
            },
            SetBikePartsResult.Parser
        );

    public Promise<RewardWrapper> UnlockFameLevel(int fameLevel) =>
        SendRequest(
                ClientRequestType.UnlockFameLevel,
                new UnlockFameLevelRequest { FameLevel = fameLevel },
                UnlockFameLevelResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    /// <summary>
    /// Asks the server only if the cache has no promise for this account.
    /// </summary>
    public Promise<GetFameEntryResult> GetFameEntry(string accountId) =>
        _fameEntryCache.GetOrAdd(
            accountId,
            () =>
                SendRequest(
                    ClientRequestType.GetFameEntry,
                    new GetFameEntryRequest { AccountId = accountId },
                    GetFameEntryResult.Parser
                )
        );

    /// <summary>
    /// An invalid page sends no request and resolves to an empty result, so callers handle it like
    /// a ranking without entries. Otherwise the cards are attached to the ranks of the result that
    /// is handed on.
    /// </summary>
    public Promise<GetFameRankingResult> GetFameRanking(int limit, int offset) =>
        IsValidPage(limit, offset)
            ? SendRequest(
                    ClientRequestType.GetFameRanking,
                    new GetFameRankingRequest { Limit = limit, Offset = offset },
                    GetFameRankingResult.Parser
                )
                .Tap(result => AttachCards(result.Ranks))
            : Promise.Resolved(new GetFameRankingResult());

    /// <summary>
    /// Takes no page, so there is no validity check; the ranks get their cards as in
    /// GetFameRanking.
    /// </summary>
    public Promise<GetMyFameRankingResult> GetMyFameRanking(int surrounding) =>
        SendRequest(
                ClientRequestType.GetMyFameRanking,
                new GetMyFameRankingRequest { Surrounding = surrounding },
                GetMyFameRankingResult.Parser
            )
            .Tap(result => AttachCards(result.Ranks));

    /// <inheritdoc cref="ProfileCards.Get"/>
    public Promise<Dictionary<string, ProfileWire.Profile>> GetProfiles(IEnumerable<string> accountIds) =>
        _cards.Get(accountIds);

    /// <inheritdoc cref="ProfileCards.Attach"/>
    public Promise AttachProfiles<TEntry>(
        IEnumerable<TEntry> entries,
        Func<TEntry, string> accountIdOf,
        Action<TEntry, ProfileWire.Profile> attach
    ) => _cards.Attach(entries, accountIdOf, attach);

    /// <summary>
    /// Changes the entries in place by setting their Profile, so the result that holds them shows
    /// the cards without being rebuilt.
    /// </summary>
    private Promise AttachCards(IEnumerable<FameRankingEntry> ranks) =>
        AttachProfiles(ranks, entry => entry.AccountId, (entry, card) => entry.Profile = card);
}
