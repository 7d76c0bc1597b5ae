/*
 * Promote brings an account forward by calling the game's own modules in turn, much as play would.
 * It makes sure of an avatar, pays out the story missions, raises buildings and crew, fills the
 * stores, joins a group, and then completes the tutorial and marks achievements as seen. The order
 * matters, since later steps build on what earlier ones left behind. Newcomers runs the same
 * promotion and then takes back the crew's progress.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.GameData.Groups;
using Brask.GameData.Rewards;
using Brask.GameData.Weapons;
using Brask.Server.Achievements;
using Brask.Server.Characters;
using Brask.Server.Groups;
using Brask.Server.Home;
using Brask.Server.Missions;
using Brask.Server.Payment;
using Brask.Server.Profiles;
using Brask.Server.Rewards;
using Brask.Server.Tutorial;

namespace Brask.Server.Scenarios;

/// <summary>
/// Takes a new account to the middle of the game, so that a test or a developer can reach any screen at once. No
/// request leads here. Only a running season's popup can still open by itself.
/// </summary>
internal sealed class Veterans(Realm realm) : Module(realm)
{
    /// <summary>
    /// Also sets the level of the crew's new guns, the target of the training building and the
    /// strength looked for in a group.
    /// </summary>
    public const int CrewLevel = 10;
    public const int ClubhouseLevel = 6;
    public const int Coins = 2000;
    public const int StyleTokens = 500;

    private static readonly Outfit Look = Outfit.Man(
        Skin.Average,
        Face.Square,
        Build.Regular,
        Dye.Brown,
        HairStyles.Ponytail,
        Tops.BlackTee
    );

    private Crews Crews => Get<Crews>();

    private Districts Districts => Get<Districts>();

    public void Promote(string accountId)
    {
        // An avatar that exists keeps its looks; Look serves only an account without one. The
        // lines below need the avatar for its level and gender.
        if (Crews.FindAvatar(accountId) is null)
            Crews.AddAvatar(accountId, Look.ToAppearance(weaponAppearanceId: 0));
        Get<Avatars>().AddWornItems(accountId);
        Crews.RequireAvatar(accountId).Level = CrewLevel;
        Get<PlayerProfiles>()[accountId].Name = Get<PlayerNames>()
            .Suggest(Crews.RequireAvatar(accountId).Appearance.Gender);

        // Missions come before the crew, because their rewards can bring the recruits and token XP
        // that RaiseCrew works on. Pockets come after the district, because the stores' capacity
        // decides how much goes in.
        FinishMissions(accountId);
        BuildDistrict(accountId);
        RaiseCrew(accountId);
        FillPockets(accountId);
        JoinGroup(accountId);

        // This includes the league step that SeasonService waits for before it lets season events
        // through to a player.
        foreach (var step in Enum.GetValues<TutorialWire.StepType>())
            Get<TutorialService>().Complete(accountId, step);
        Get<AchievementService>().MarkSeen(accountId, AchievementCatalog.All);
    }

    private void FinishMissions(string accountId)
    {
        var missions = GameData.Story.Missions.All;
        foreach (var mission in missions)
        {
            Get<RewardGranter>().Grant(accountId, mission.Reward);
            Get<PlayerProfiles>().CountBattle(accountId, won: true);
        }
        // The count is one past the last mission's index, so no mission of the list is left to
        // play.
        Get<StoryMissions>().Begin(accountId, missions.Count);
    }

    /// <summary>Everything is built, and there is room for one more training and for upgrades.</summary>
    private void BuildDistrict(string accountId)
    {
        // The search starts over after each level gained, since one building's rise may permit
        // another's. It ends when no plan is both allowed to rise and below its target.
        while (Buildings.All.FirstOrDefault(IsDue) is { } plan)
            Districts.LevelUp(accountId, plan);
        foreach (var ware in HomeConstants.Unlocks.Keys)
            Districts.TryUnlock(accountId, ware);

        bool IsDue(BuildingPlan plan) =>
            !plan.IsShop
            && Districts.MayRise(accountId, plan)
            && Districts.Level(accountId, plan.Type) < TargetOf(plan.Type);

        // The clubhouse aims for 6, training for 11, one above the crew, and the rest for 4.
        static int TargetOf(HomeWire.BuildingType type) =>
            type switch
            {
                HomeWire.BuildingType.Main => ClubhouseLevel,
                HomeWire.BuildingType.Training => CrewLevel + 1,
                _ => ClubhouseLevel - 2,
            };
    }

    /// <summary>Their first guns stay in the armoury as spares.</summary>
    private void RaiseCrew(string accountId)
    {
        foreach (var member in Crews[accountId].Chars)
        {
            // Only members still hidden are checked against their unlock XP. Those short of it
            // stay hidden and get neither level nor gun.
            if (!member.Revealed && member.TokenXp >= Recruits.Find(member.CharId)!.UnlockXp)
                Crews.Reveal(accountId, member.CharId);
            if (!member.Revealed)
                continue;

            member.Level = CrewLevel;
            var gun = Get<Armouries>()
                .Add(accountId, Arsenal.Standard(member.Class, GameWire.ItemQuality.Rare), CrewLevel);
            Get<Armouries>().Equip(accountId, member.CharId, gun.WeaponId);
        }
    }

    /// <summary>Half-full stores pay for anything at this level, and leave room to collect.</summary>
    private void FillPockets(string accountId)
    {
        // Sets the balances outright, so coins and tokens from the mission rewards do not add to
        // them.
        var wallet = Get<Wallets>()[accountId];
        (wallet.Coins, wallet.StyleTokens) = (Coins, StyleTokens);
        // Adds only the difference to half capacity: with room for 1001 of a ware and 200 in
        // store, the goal is 500 and 300 are added.
        Get<Stocks>()
            .Add(accountId, Districts.Capacity(accountId).Times(0.5).Floored().Without(Get<Stocks>()[accountId]));
    }

    private void JoinGroup(string accountId)
    {
        var directory = Get<GroupDirectory>();
        // Among groups with a free place, the one nearest in strength to the crew level wins: of 7
        // and 12, 12 is closer to 10. At least one group must have room.
        var peers = directory
            .Ids.Select(id => directory.Find(id)!)
            .Where(group => group.Members.Count < GroupRules.MaxMembers)
            .MinBy(group => Math.Abs(directory.CardOf(group).GroupStrength - CrewLevel))!;
        directory.Admit(peers, accountId, GroupWire.GroupRankType.Member, Now);
    }
}
