/*
 * Connects the client's character requests and models to the modules that do the work: crew,
 * avatar, healing, training and armoury. Declare registers everything, one group of requests at a
 * time. The handlers mostly unpack a request and pass its values on, so rules and refusals belong
 * in the modules. What this class works out itself is the crew ranking, which puts real accounts
 * and simulated players into one table, and the attempts to unlock wares after a character is
 * revealed or trained.
 */
using Brask.GameData.Characters;
using Brask.Server.Home;
using Brask.Server.Population;
using Brask.Server.Rankings;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Server.Characters;

internal sealed class CharacterService(Realm realm) : Service(realm, GameWire.ServiceType.Character)
{
    /// <summary>
    /// Ranking points are whole numbers, so this factor keeps two decimals of the strength: 12.25
    /// becomes 1225.
    /// </summary>
    private const int PointsPerStrength = 100;

    private Crews Crews => Get<Crews>();

    private Armouries Armouries => Get<Armouries>();

    private Avatars Avatars => Get<Avatars>();

    private Healings Healings => Get<Healings>();

    private Trainings Trainings => Get<Trainings>();

    public override void Declare()
    {
        // Models are registered as functions, so their content is fetched when it is asked for,
        // not when this runs.
        PublicModel(ModelType.ModelConstants, () => CharacterConstants.Model);

        // Weapons come first: the client leaves out a character whose weapon it does not know.
        AccountModel(ModelType.ModelWeapons, id => Armouries[id]);
        AccountModel(ModelType.ModelChars, id => Crews[id]);
        AccountModel(ModelType.ModelWardrobe, Avatars.WardrobeOf);
        // The table holds a bare vector, so it is wrapped in its model on each call.
        AccountModel(ModelType.ModelScraps, id => new ScrapsServerModel { Scraps = Armouries.Scraps(id) });

        DeclareAvatar();
        DeclareCrew();
        DeclareHealing();
        DeclareTraining();
        DeclareWeapons();
        DeclareRanking();
    }

    /// <summary>
    /// Confirm takes a handler that returns nothing, for requests whose result carries no data;
    /// Handle is for those that build a result. The same split runs through the groups below.
    /// </summary>
    private void DeclareAvatar()
    {
        Confirm<CreateAvatarRequest, CreateAvatarResult>(
            Kind.CreateAvatar,
            (id, request) => Avatars.Create(id, request.AppearanceIds)
        );
        // The coins or tokens in a request are what the client offers. They reach the module as
        // such, and the price itself is determined there.
        Confirm<SetAvatarTraitsRequest, SetAvatarTraitsResult>(
            Kind.SetAvatarTraits,
            (id, request) => Avatars.SetTraits(id, request.Traits, request.Coins)
        );
        // Despite the name of the request, these are appearance ids, and Buy turns them into item
        // ids.
        Confirm<BuyAppearanceItemsRequest, BuyAppearanceItemsResult>(
            Kind.BuyAppearanceItems,
            (id, request) => Avatars.Buy(id, request.AppearanceIds, request.StyleTokens)
        );
        Confirm<EquipAppearanceItemsRequest, EquipAppearanceItemsResult>(
            Kind.EquipAppearanceItems,
            (id, request) => Avatars.Wear(id, request.AppearanceIds)
        );
    }

    private void DeclareCrew()
    {
        Confirm<SetTeamRequest, SetTeamResult>(
            Kind.SetTeam,
            (id, request) => Crews.SetTeam(id, request.TeamId, request.CharIds)
        );
        Handle<ClaimRandomCharRequest>(
            Kind.ClaimRandomChar,
            (id, _) => new ClaimRandomCharResult { Reward = Get<Drifters>().Claim(id) }
        );
        Handle<MarkRevealedRequest>(
            Kind.MarkRevealed,
            (id, request) =>
            {
                // Has to come first, so that both unlocks are tried on the crew as it is after the
                // reveal. Where nothing is unlocked the reward is null, and that field of the
                // result stays unset.
                Crews.Reveal(id, request.CharId);
                return new MarkRevealedResult
                {
                    MedicineUnlocked = UnlockMedicine(id),
                    MunitionUnlocked = UnlockMunition(id),
                };
            }
        );
    }

    private void DeclareHealing()
    {
        Confirm<HealCharRequest, HealCharResult>(Kind.HealChar, (id, request) => Healings.Start(id, request.CharIds));
        // Both healing requests lead to Start, and only the overload with coins tells the paid one
        // from the free one. Trainings follow the same pattern.
        Confirm<BuyCharHealingRequest, BuyCharHealingResult>(
            Kind.BuyCharHealing,
            (id, request) => Healings.Start(id, request.CharIds, request.Coins)
        );
        Confirm<InstantCharsHealingRequest, InstantCharsHealingResult>(
            Kind.InstantCharsHealing,
            (id, request) => Healings.HealInstantly(id, request.CharIds, request.Coins)
        );
        Confirm<FinishCharHealingRequest, FinishCharHealingResult>(
            Kind.FinishCharHealing,
            (id, request) => Healings.Finish(id, request.CharIds, request.Coins)
        );
    }

    private void DeclareTraining()
    {
        Confirm<TrainCharRequest, TrainCharResult>(
            Kind.TrainChar,
            (id, request) => Trainings.Start(id, request.CharId)
        );
        Confirm<BuyCharTrainingRequest, BuyCharTrainingResult>(
            Kind.BuyCharTraining,
            (id, request) => Trainings.Start(id, request.CharId, request.Coins)
        );
        // Hands back the module's result as it is, and unlike the requests that complete a
        // training it tries no unlocks.
        Handle<ApplyTokenXpRequest>(Kind.ApplyTokenXp, (id, request) => Trainings.ApplyTokenXp(id, request.CharId));
        Handle<CompleteCharTrainingRequest>(
            Kind.CompleteCharTraining,
            (id, request) =>
            {
                // The training is settled before the unlocks are tried, as in the two handlers
                // that follow. Starting a training does not try them.
                Trainings.Collect(id, request.CharId);
                return new CompleteCharTrainingResult
                {
                    MedicineUnlocked = UnlockMedicine(id),
                    MunitionUnlocked = UnlockMunition(id),
                };
            }
        );
        Handle<FinishCharTrainingRequest>(
            Kind.FinishCharTraining,
            (id, request) =>
            {
                Trainings.Finish(id, request.CharId, request.Coins);
                return new FinishCharTrainingResult
                {
                    MedicineUnlocked = UnlockMedicine(id),
                    MunitionUnlocked = UnlockMunition(id),
                };
            }
        );
        Handle<InstantCharTrainingRequest>(
            Kind.InstantCharTraining,
            (id, request) =>
            {
                // There is no separate collecting afterwards, so the unlocks are tried within this
                // same request.
                Trainings.TrainInstantly(id, request.CharId, request.Coins);
                return new InstantCharTrainingResult
                {
                    MedicineUnlocked = UnlockMedicine(id),
                    MunitionUnlocked = UnlockMunition(id),
                };
            }
        );
    }

    private void DeclareWeapons()
    {
        Confirm<EquipWeaponRequest, EquipWeaponResult>(
            Kind.EquipWeapon,
            (id, request) => Armouries.Equip(id, request.CharId, request.WeaponId)
        );
        // Goes through Owned, so an unknown id is refused here, whereas the request for several
        // weapons passes over ids that it does not know.
        Confirm<MarkWeaponSeenRequest, MarkWeaponSeenResult>(
            Kind.MarkWeaponSeen,
            (id, request) => Armouries.Owned(id, request.WeaponId).New = false
        );
        Confirm<MarkWeaponsSeenRequest, MarkWeaponsSeenResult>(
            Kind.MarkWeaponsSeen,
            (id, request) => Armouries.MarkSeen(id, request.WeaponIds)
        );
        Confirm<UpgradeWeaponRequest, UpgradeWeaponResult>(
            Kind.UpgradeWeapon,
            (id, request) => Armouries.Upgrade(id, request.WeaponId)
        );
        // The result holds only the scraps gained by this request, not the account's new total.
        Handle<ScrapWeaponsRequest>(
            Kind.ScrapWeapons,
            (id, request) => new ScrapWeaponsResult { Scraps = Armouries.Scrap(id, request.WeaponIds) }
        );
    }

    private void DeclareRanking()
    {
        // Centred on the caller's own account, so the id matters here, while the page below is the
        // same for everybody.
        Handle<GetMyCrewRankingRequest>(
            Kind.GetMyCrewRanking,
            (id, request) =>
                new GetMyCrewRankingResult { Ranks = { Rank().Around(id, request.Surrounding).Select(ToEntry) } }
        );
        Handle<GetCrewRankingRequest>(
            Kind.GetCrewRanking,
            (_, request) =>
                new GetCrewRankingResult { Ranks = { Rank().Page(request.Limit, request.Offset).Select(ToEntry) } }
        );
        // Looks up the account named in the request and ignores who is asking.
        Handle<GetCrewEntryRequest>(
            Kind.GetCrewEntry,
            (_, request) => new GetCrewEntryResult { Entry = ToEntry(Rank().Of(request.AccountId)) }
        );
    }

    /// <summary>
    /// Null when TryUnlock has no reward to give, so callers can put it straight into an optional
    /// field.
    /// </summary>
    private GameWire.Reward? UnlockMedicine(string accountId) =>
        Get<Districts>().TryUnlock(accountId, HomeWire.WareType.Medicine);

    private GameWire.Reward? UnlockMunition(string accountId) =>
        Get<Districts>().TryUnlock(accountId, HomeWire.WareType.Munition);

    /// <summary>
    /// Built anew for each request from current strengths, so a change in a crew shows at once and
    /// there is no stored table to keep up to date. The work grows with the number of accounts.
    /// Both sources go through PointsOf, which puts them on one scale.
    /// </summary>
    private Ranking Rank() =>
        new([
            .. Roster.AccountIds.Select(id => (id, PointsOf(Crews.Strength(id)))),
            .. Get<SimulatedPlayers>().All.Select(player => (player.AccountId, PointsOf(player.CrewStrength))),
        ]);

    /// <summary>
    /// Halves go to the even number: a strength of 0.125 makes 12.5 and gives 12 points. Crews that
    /// differ by less than a point can therefore end up with equal points.
    /// </summary>
    private static int PointsOf(float strength) => (int)MathF.Round(strength * PointsPerStrength);

    /// <summary>
    /// Rank and points are taken over as the ranking computed them, so ties and order are decided
    /// there and not here.
    /// </summary>
    private static CrewRankingEntry ToEntry(Standing standing) =>
        new()
        {
            Rank = standing.Rank,
            AccountId = standing.Id,
            Points = standing.Points,
        };
}
