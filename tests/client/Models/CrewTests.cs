/*
 * Checks how the crew is assembled and published: which members, teams and weapons a collection
 * shows, when a training place is taken, and which source unlocks a character. One test feeds a
 * publisher input by input and listens to what it hands out; the others build the model directly
 * and read its queries. The expected ids follow from the tables and helpers of ModelTest, where
 * member n carries gun n. xUnit makes a new instance for each test, so changes to CrewTables and
 * the list of published models do not leak into the next one.
 */
using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Generated.Quarrin.Services.Character;
using Source = Brask.Core.Services.Character.CharUnlockModel.CharUnlockType;

namespace Brask.Client.Tests.Models;

public class CrewTests : ModelTest, CharacterServiceModel.ICharCollectionModelChanged
{
    /// <summary>
    /// Holds the models in order of arrival, so an index names one step of the publishing test.
    /// </summary>
    private readonly List<CharCollectionModel> _published = [];

    void CharacterServiceModel.ICharCollectionModelChanged.OnCharCollectionModelChanged(
        CharCollectionModel collection
    ) => _published.Add(collection);

    [Fact]
    public void The_crew_waits_for_all_inputs_and_is_handed_out_again_only_while_a_timer_runs()
    {
        // Listening has to start before the publisher gets its inputs, or the first model would be
        // missed.
        EventRegistry.AddListener(this);
        var publisher = new CharCollectionModelPublisher();
        // The healing starts now and lasts 9 seconds, so its timer is still running at each tick
        // below. Guns(1) holds no gun for this member, which keeps the patient, and with it the
        // timer, out of the first model.
        var patient = Member(2, change: record => record.Healing = new() { Start = In(0), Duration = Seconds(9) });
        var chars = new CharsServerModel { Chars = { Member(1), patient } };
        publisher.OnCharacterCharsServerModelChanged(chars);
        publisher.OnCharacterWeaponsServerModelChanged(Guns(1));
        publisher.OnCharacterScrapsServerModelChanged(new());
        Assert.Empty(_published);

        // Nothing came out while the unlocks were missing. They, a repeated delivery of the same
        // characters and a tick yield a single model between them, so neither the repetition nor a
        // tick without a running timer publishes again.
        publisher.OnCharUnlockModelChanged(NoUnlocks);
        publisher.OnCharacterCharsServerModelChanged(chars);
        publisher.OnTick();
        Assert.Equal([1], Ids(Assert.Single(_published).Chars));

        publisher.OnCharacterWeaponsServerModelChanged(Guns(1, 2));
        // The flag must be read before the tick: the tick hands out the same object again and sets
        // the flag on it, so a later look at index 1 would see true.
        Assert.False(_published[1].IsRepublishedModel);
        publisher.OnTick();
        Assert.Same(_published[1], _published[2]);
        Assert.True(_published[2].IsRepublishedModel);
    }

    [Fact]
    public void Teams_keep_the_crews_order_and_team_zero_is_everybody_revealed()
    {
        // Team 1 lists 3, 5, 1. Nobody in the crew is 5, and 3 comes before 1, so the result 1, 3
        // shows that the crew is filtered by the team and not looked up in the team's order.
        var chars = new CharsServerModel
        {
            Chars = { Member(1), Member(2, change: record => record.Revealed = false), Member(3) },
            Teams =
            {
                [1] = new() { TeamId = 1, CharIds = { 3, 5, 1 } },
            },
        };
        var crew = new CharCollectionModel(CrewTables, chars, Guns(1, 2, 3), new(), NoUnlocks);

        Assert.Equal([1, 3], Ids(crew.GetCharsInTeam(0)));
        Assert.Equal([1, 3], Ids(crew.GetCharsInTeam(1)));
        // Team 2 has no entry in Teams, yet it is answered as an empty team with its own id
        // instead of failing.
        Assert.Equal(
            (false, false, true, 2),
            (crew.IsTeamEmpty(0), crew.IsTeamEmpty(1), crew.IsTeamEmpty(2), crew.GetTeam(2).TeamId)
        );
        // Team 0 can list its characters but has no team record to return, and 4 is refused as a
        // team number altogether.
        Assert.Throws<ArgumentException>(() => crew.GetTeam(0));
        Assert.Throws<ArgumentException>(() => crew.GetCharsInTeam(4));
    }

    [Fact]
    public void Weapons_are_sorted_out_by_who_carries_them()
    {
        // The crew owns gun1, gun2 and the spare gun9. Hiding member 2 hides gun2 from the
        // revealed lists, while gun9 stays visible because nobody carries it. Seen from member 2,
        // the own gun2 and the spare are free and gun1 is not.
        var crew = Crew(Member(1), Member(2, change: record => record.Revealed = false));

        Assert.Equal("gun1 gun9", Names(crew.GetWeaponsByRevealedChars()));
        Assert.Equal("gun1", Names(crew.GetEquippedWeaponsByRevealedChars()));
        Assert.Equal("gun9", Names(crew.GetWeaponsNotEquipped()));
        Assert.Equal("gun2 gun9", Names(crew.GetWeaponsNotEquippedByOtherChars(2)));

        static string Names(IEnumerable<WeaponModel> weapons) =>
            string.Join(' ', weapons.Select(weapon => weapon.WeaponId));
    }

    [Fact]
    public void An_uncollected_training_keeps_its_place_and_missing_experience_is_worth_time()
    {
        // The training ended 8 seconds ago but is still on record, so it fills the one regular
        // place. With the bonus place there are two, and one is left.
        var crew = Crew(
            Member(1, change: record => record.Training = new() { Start = In(-9), Duration = Seconds(1) }),
            Member(2, change: record => record.Xp = 200)
        );

        Assert.Equal(
            (true, false),
            (crew.HasReachedMaxConcurrentTrainings(false), crew.HasReachedMaxConcurrentTrainings(true))
        );
        // Level 3 needs 300, so 200 leaves 100. 100 / 60 * 100 s is 166.67 s, given as 167.
        Assert.Equal(167, crew.GetXpTimeSpan(2).TotalSeconds); // 100 missing, at 60 a battle of 100 s
    }

    [Fact]
    public void The_last_source_that_offers_a_character_counts_and_entries_without_a_reward_are_skipped()
    {
        // These two kinds put 5 and 2 among the characters listed below; 6 keeps the default kind
        // and is not listed.
        CrewTables.Chars[5].Unlock = UnlockType.UnlockRandom;
        CrewTables.Chars[2].Unlock = UnlockType.UnlockReward;
        var unlocks = new CharUnlockModel(
            CrewTables,
            new()
            {
                Missions =
                {
                    ["a"] = new(),
                    ["b"] = new() { RewardTemplate = new() { PossibleCharIds = { 4, 1 } } },
                },
            },
            new()
            {
                Campaigns =
                {
                    new CampaignWire.ConstantsServerModel.Types.Campaign
                    {
                        Chapters =
                        {
                            new[]
                            {
                                new CampaignWire.ConstantsServerModel.Types.Chapter(),
                                new() { Reward = Winning(5) },
                            },
                        },
                    },
                },
            },
            new()
            {
                ShopProducts =
                {
                    ["a"] = new(),
                    ["b"] = new()
                    {
                        Content = new() { PossibleCharIds = { 3 } },
                        ExtraContent = new() { PossibleCharIds = { 6 } },
                    },
                },
            },
            new() { Buildings = { [0] = new() } },
            new() { Achievements = { ["a"] = new() { Levels = { [0] = new() } } } },
            new()
            {
                CurrentSeason = new() { HofRewards = { Winning(3) }, Leagues = { new LeagueWire.League() } },
            },
            new()
            {
                FameLevels =
                {
                    new[]
                    {
                        new ProfileWire.ConstantsServerModel.Types.FameLevel { Reward = Winning(4) },
                        new() { LevelType = ProfileWire.FameLevelType.Pin, Reward = Winning(6) },
                    },
                },
            }
        );

        // The owned member comes first and the locked ones follow. 4 is offered by a mission and
        // by fame and counts as Fame; 3 is offered by the shop and by a league and counts as
        // League. 2 has no source and falls back to TokenXp, as does 6, whose extra shop content
        // and Pin level do not count.
        var everybody = unlocks.GetPlayerChars(Crew(Member(1)).Chars);

        Assert.Equal([1, 5, 4, 3, 2], Ids(everybody));
        Assert.Equal(
            [Source.Campaign, Source.Fame, Source.League, Source.TokenXp],
            everybody.Skip(1).Select(member => member.UnlockType)
        );
        Assert.Equal((Source.Mission, Source.TokenXp), (unlocks.GetUnlockType(1), unlocks.GetUnlockType(6)));
        // Character 5 starts at level 2, so its MaxXp is the 300 of level 3.
        Assert.Equal((false, 300, 100), (everybody[1].IsUnlocked, everybody[1].MaxXp, everybody[1].MaxHealth));

        static GameWire.Reward Winning(int id) => new() { Chars = { new GameWire.Reward.Types.Char { CharId = id } } };
    }

    private static IEnumerable<int> Ids(IEnumerable<IChar> members) => members.Select(member => member.CharId);
}
