/*
 * Maps each character that a reward can bring to the kind of source that offers it, and lists the
 * characters the player still lacks. GatherUnlockTypes walks all the sources once, on first use,
 * and the result is kept for the life of the model. CharCollectionModel asks GetUnlockType while
 * it builds its own characters and GetPlayerChars when it also shows the locked ones.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Core.Services.Character;

/// <summary>Where each character can be won, gathered from the rewards that the other services promise.</summary>
public sealed class CharUnlockModel(
    CharacterWire.ConstantsServerModel charCon,
    MissionWire.ConstantsServerModel missionCon,
    CampaignWire.ConstantsServerModel campaignCon,
    PaymentWire.ConstantsServerModel paymentCon,
    HomeWire.ConstantsServerModel homeCon,
    AchievementWire.ConstantsServerModel achievementCon,
    LeagueWire.SeasonServerModel leagueSeason,
    ProfileWire.ConstantsServerModel profileCon
)
{
    /// <summary>
    /// Filled on the first request and not refreshed; new constants reach readers through a new
    /// model.
    /// </summary>
    private OrderedDictionary<int, CharUnlockType>? _cached;

    /// <summary>Of several sources that offer a character, the later one counts.</summary>
    public enum CharUnlockType
    {
        Random,
        Mission,
        Campaign,
        Payment,
        Building,
        Achievement,
        League,
        Fame,

        /// <summary>No source offers the character: only its token experience unlocks it.</summary>
        TokenXp,
    }

    /// <summary>In the order in which the sources first name the characters.</summary>
    public IReadOnlyDictionary<int, CharUnlockType> GetOrCreateUnlockTypes() => _cached ??= GatherUnlockTypes();

    public CharUnlockType GetUnlockType(int charId) =>
        GetOrCreateUnlockTypes().GetValueOrDefault(charId, CharUnlockType.TokenXp);

    /// <summary>The given characters, followed by a locked view of each one who can still be won.</summary>
    public List<IChar> GetPlayerChars(IReadOnlyList<IChar> unlockedChars)
    {
        // Adds characters that no reward names but whose constants allow an unlock; GetUnlockType
        // reports these as TokenXp.
        var obtainable = charCon.Chars.Values.Where(con => con.Unlock != CharacterWire.UnlockType.UnlockNone);
        // Union keeps the sources' order and drops repeats, and Except removes those already
        // owned. Each remaining id is looked up in the constants, so a reward naming an unknown
        // character makes the list fail.
        var locked = GetOrCreateUnlockTypes()
            .Keys.Union(obtainable.Select(con => con.CharId))
            .Except(unlockedChars.Select(member => member.CharId))
            .Select(id => new ConCharModel(
                charCon.Chars[id],
                charCon.CharLevels,
                charCon.ParagonLevels,
                GetUnlockType(id)
            ));
        return [.. unlockedChars, .. locked];
    }

    private OrderedDictionary<int, CharUnlockType> GatherUnlockTypes()
    {
        var types = new OrderedDictionary<int, CharUnlockType>();
        var season = leagueSeason.CurrentSeason.OrDefault();
        var strays = charCon.Chars.Values.Where(con => con.Unlock == CharacterWire.UnlockType.UnlockRandom);
        var chapters = campaignCon.Campaigns.SelectMany(campaign => campaign.Chapters);
        var achievementLevels = achievementCon.Achievements.Values.SelectMany(achievement => achievement.Levels.Values);
        var fameLevels = profileCon.FameLevels.Where(level => level.LevelType == ProfileWire.FameLevelType.Reward);

        // The order of these calls decides which source wins, not the values of the enum. Random
        // comes first, so that any promised reward overrides it.
        Offer(CharUnlockType.Random, strays.Select(con => con.CharId));
        Offer(
            CharUnlockType.Mission,
            missionCon.Missions.Values.SelectMany(mission => CharsOf(mission.RewardTemplate))
        );
        Offer(CharUnlockType.Campaign, chapters.SelectMany(chapter => CharsOf(chapter.Reward)));
        Offer(CharUnlockType.Payment, paymentCon.ShopProducts.Values.SelectMany(product => CharsOf(product.Content)));
        Offer(
            CharUnlockType.Building,
            homeCon.Buildings.Values.SelectMany(building => CharsOf(building.ConstructedReward))
        );
        Offer(CharUnlockType.Achievement, achievementLevels.SelectMany(level => CharsOf(level.Reward)));
        Offer(CharUnlockType.League, season.HofRewards.SelectMany(CharsOf));
        Offer(CharUnlockType.League, season.Leagues.SelectMany(league => CharsOf(league.EntryRewardTemplate)));
        Offer(CharUnlockType.Fame, fameLevels.SelectMany(level => CharsOf(level.Reward)));
        return types;

        void Offer(CharUnlockType type, IEnumerable<int> charIds)
        {
            foreach (var charId in charIds)
            {
                // Overwriting keeps the key's place and changes only its value: a character
                // offered by a mission and then by the league stays among the missions' characters
                // but is marked League.
                types[charId] = type;
            }
        }
    }

    private static IEnumerable<int> CharsOf(GameWire.Reward? reward) =>
        reward.OrDefault().Chars.Select(entry => entry.CharId);

    private static IEnumerable<int> CharsOf(GameWire.RewardTemplateLite? template) =>
        template.OrDefault().PossibleCharIds;

    /// <summary>
    /// Both the template and its group of characters can be missing, hence a default at each of the
    /// two steps.
    /// </summary>
    private static IEnumerable<int> CharsOf(GameWire.RewardTemplate? template) =>
        template.OrDefault().Chars.OrDefault().Chars_.Select(candidate => candidate.CharId);
}
