/*
 * Connects the client's profile requests and models to the modules behind them. Declare registers
 * the models and handlers: cards come from Cards, bike parts go to Customizer, and names are
 * checked and suggested by PlayerNames. Name, slogan and fame level are changed here, directly in
 * the stored PlayerProfiles entry. The fame requests each build a ranking over simulated and real
 * players and turn its standings into wire entries.
 */
using Brask.GameData.Profiles;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Brask.Server.Rewards;
using Generated.Quarrin.Services.Profile;

namespace Brask.Server.Profiles;

internal sealed class ProfileService(Realm realm) : Service(realm, GameWire.ServiceType.Profile)
{
    private PlayerProfiles Profiles => Get<PlayerProfiles>();

    private PlayerNames Names => Get<PlayerNames>();

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, ProfileConstants.Build);
        // Cards is fetched now, while declaring, and not at each call; the same goes for
        // Customizer below. Both must be obtainable by the time Declare runs.
        AccountModel(ModelType.ModelProfile, Get<Cards>().ModelOf);
        AccountModel(ModelType.ModelGarage, GarageModel);

        Handle<GetProfilesRequest>(ClientRequestType.GetProfiles, (_, request) => LookUp(request));
        Handle<ChangeNameRequest>(ClientRequestType.ChangeName, ChangeName);
        Handle<GetRandomNameRequest>(ClientRequestType.RandomName, (_, request) => SuggestName(request));
        // The asker's own name doesn't count as taken, so a player may change just its case.
        Handle<IsNameTakenRequest>(
            ClientRequestType.IsNameTaken,
            (accountId, request) => new IsNameTakenResult { Taken = Names.IsTaken(request.Name, accountId) }
        );
        Handle<ChangeSloganRequest>(ClientRequestType.ChangeSlogan, ChangeSlogan);
        Handle<BuyBikePartsRequest>(ClientRequestType.BuyBikeParts, Get<Customizer>().Buy);
        Handle<SetBikePartsRequest>(ClientRequestType.SetBikeParts, Get<Customizer>().Mount);
        Handle<UnlockFameLevelRequest>(ClientRequestType.UnlockFameLevel, UnlockFameLevel);
        Handle<GetMyFameRankingRequest>(
            ClientRequestType.GetMyFameRanking,
            (accountId, request) =>
                new GetMyFameRankingResult
                {
                    Ranks = { FameRanking().Around(accountId, request.Surrounding).Select(ToEntry) },
                }
        );
        Handle<GetFameRankingRequest>(
            ClientRequestType.GetFameRanking,
            (_, request) =>
                new GetFameRankingResult
                {
                    Ranks = { FameRanking().Page(request.Limit, request.Offset).Select(ToEntry) },
                }
        );
        Handle<GetFameEntryRequest>(
            ClientRequestType.GetFameEntry,
            (_, request) => new GetFameEntryResult { Entry = ToEntry(FameRanking().Of(request.AccountId)) }
        );
    }

    /// <summary>
    /// The bike is kept in the profile and not in the garage, so it is added to a copy of the
    /// garage. It is the profile's own bike object, so the result must not be modified.
    /// </summary>
    private GarageServerModel GarageModel(string accountId)
    {
        var garage = Get<Garages>()[accountId].Clone();
        garage.Bikes[Customizer.BikeId] = Profiles[accountId].Bike;
        return garage;
    }

    /// <summary>
    /// Repeated ids give one card and unknown ids none, as OfType drops the nulls. The answer can
    /// be shorter than the request, so match cards by account id and not by position.
    /// </summary>
    private GetProfilesResult LookUp(GetProfilesRequest request) =>
        new() { Profiles = { request.AccountIds.Distinct().Select(Get<Cards>().Find).OfType<Profile>() } };

    /// <summary>
    /// A name that breaks the rules is refused with an exception, whereas a taken one is a normal
    /// result with IsTaken set.
    /// </summary>
    private ChangeNameResult ChangeName(string accountId, ChangeNameRequest request)
    {
        Require.Valid(
            NameRules.Player.Allow(request.Name),
            "the name breaks the rules",
            "feedback.profile.invalidname"
        );
        if (Names.IsTaken(request.Name, accountId))
            return new ChangeNameResult { IsTaken = true };

        var name = request.Name;
        // A blacklisted name doesn't fail the request. The player gets a random free name for
        // their avatar's gender, and learns of it from the event, since the result looks the same
        // as for an accepted name.
        if (NameRules.IsBlacklisted(name))
        {
            name = Names.Suggest(Get<Cards>().ModelOf(accountId).Appearance.Gender);
            SendEvent(
                accountId,
                ServerEventType.BlacklistEvent,
                new BlacklistServerEvent { OldName = request.Name, NewName = name }
            );
        }
        Profiles[accountId].Name = name;
        return new ChangeNameResult();
    }

    private GetRandomNameResult SuggestName(GetRandomNameRequest request)
    {
        // An enum from the wire can hold a number that has no name, so it is checked before use.
        Require.Valid(Enum.IsDefined(request.Gender), "no such gender");
        return new GetRandomNameResult { Name = Names.Suggest(request.Gender) };
    }

    private ChangeSloganResult ChangeSlogan(string accountId, ChangeSloganRequest request)
    {
        Require.Valid(Enum.IsDefined(request.Slogan), "no such slogan");
        Profiles[accountId].Slogan = request.Slogan;
        return new ChangeSloganResult();
    }

    private UnlockFameLevelResult UnlockFameLevel(string accountId, UnlockFameLevelRequest request)
    {
        // The level is an index into the list; a negative one or one past the end gives null and
        // so a refusal.
        var level = FameLevels.All.ElementAtOrDefault(request.FameLevel) ?? throw Refusal.Invalid("no such fame level");
        var profile = Profiles[accountId];
        // Levels are unlocked one at a time, so each reward is granted once: from level 2 just 3
        // is accepted, even if the fame would do for 5. Fame is compared but not spent.
        Require.That(request.FameLevel == profile.FameLevel + 1, "not the next fame level");
        Require.That(profile.Fame >= level.Fame, "not enough fame");

        profile.FameLevel = request.FameLevel;
        return new UnlockFameLevelResult { Reward = Get<RewardGranter>().Grant(accountId, level.Reward.OrDefault()) };
    }

    /// <summary>
    /// Built anew for each request from all simulated players and the whole roster, so ranks
    /// reflect the current fame, at a cost that grows with the number of accounts.
    /// </summary>
    private Ranking FameRanking() =>
        new([
            .. Get<SimulatedPlayers>().All.Select(player => (player.AccountId, player.Fame)),
            .. Roster.AccountIds.Select(id => (id, Profiles[id].Fame)),
        ]);

    private static FameRankingEntry ToEntry(Standing standing) =>
        new()
        {
            Rank = standing.Rank,
            AccountId = standing.Id,
            Fame = standing.Points,
        };
}
