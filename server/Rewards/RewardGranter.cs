using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Weapons;
using Brask.Server.Characters;
using Brask.Server.Groups;
using Brask.Server.Holidays;
using Brask.Server.Home;
using Brask.Server.Payment;
using Brask.Server.Profiles;

namespace Brask.Server.Rewards;

/// <summary>Hands each part of a reward to the module that keeps it.</summary>
internal sealed class RewardGranter(Realm realm) : Module(realm)
{
    /// <summary>A group's reward for one of its members: the member's share goes to the member, fame and pins to the group.</summary>
    public void Grant(string accountId, GameWire.GroupReward reward)
    {
        if (reward.MemberReward is { } share)
            Grant(accountId, share);
        if (Get<GroupDirectory>().GroupOf(accountId) is { } group)
        {
            group.Fame += reward.Fame;
            group.DominationPins += reward.DominationPins;
            group.WarPins += reward.WarPins;
        }
    }

    /// <summary>
    /// Pays out the group reward that <paramref name="waiting"/> finds in a member's season rewards, after
    /// <paramref name="clear"/> has taken it out of them, and returns a copy for the result. Nothing waiting is a refusal.
    /// </summary>
    public GameWire.GroupReward Claim<TRewards>(
        string accountId,
        TRewards rewards,
        Func<TRewards, GameWire.GroupReward?> waiting,
        Action<TRewards> clear
    )
    {
        var reward = waiting(rewards);
        Require.That(reward is not null && !reward.Equals(new GameWire.GroupReward()), "there is nothing to claim");
        clear(rewards);
        Grant(accountId, reward!);
        return reward!.Clone();
    }

    /// <summary>Returns a copy of the reward, for the result that reports it.</summary>
    public GameWire.Reward Grant(string accountId, GameWire.Reward reward)
    {
        Get<Stocks>().Add(accountId, reward.WaresOrNone());
        Get<Wallets>().Add(accountId, reward.Coins, reward.StyleTokens);
        Get<PlayerProfiles>().AddFame(accountId, reward.Fame);
        Get<PlayerProfiles>().AddLeaguePins(accountId, reward.LeaguePins);
        Get<HolidayTokens>().Add(accountId, reward.HolidayTokens);
        Get<Avatars>().AddItems(accountId, reward.AppearanceItems.Select(item => item.ItemId));
        Get<Garages>()
            .Add(
                accountId,
                reward.BikeItems.Select(item => item.ItemId),
                reward.BikeDecals.Select(decal => decal.DecalId)
            );

        foreach (var weapon in reward.Weapons)
            Get<Armouries>().Add(accountId, Arsenal.Get(weapon.TemplateId), weapon.ReqLevel);
        foreach (var won in reward.Chars)
            Get<Crews>().Enlist(accountId, (Recruit)Cast.Find(won.CharId)!);
        foreach (var tokens in reward.TokenXps)
            Get<Crews>().AddTokenXp(accountId, Cast.Find(tokens.CharId)!, tokens.TokenXp_);

        return reward.Clone();
    }
}
