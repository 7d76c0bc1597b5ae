using Brask.GameData.Achievements;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Shop;
using Brask.Server.Achievements;
using Brask.Server.Home;
using Brask.Server.Payment;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Characters;

/// <summary>A healing costs and takes the missing share of a full one, and ends by itself.</summary>
internal sealed class Healings(Realm realm) : Module(realm)
{
    public override void OnTick(string accountId)
    {
        foreach (var member in Get<Crews>()[accountId].Chars)
        {
            if (member.Healing is not null && Remaining(member) <= TimeSpan.Zero)
                Restore(member);
        }
    }

    /// <param name="coinsForMissingWares">What the player offers for wares that are not in stock, if anything.</param>
    public void Start(string accountId, IEnumerable<int> charIds, int? coinsForMissingWares = null)
    {
        var patients = Patients(accountId, charIds);
        Get<Stocks>().Pay(accountId, CostOf(patients), coinsForMissingWares);
        foreach (var member in patients)
            member.Healing = new() { Start = Now.ToWire(), Duration = DurationOf(accountId, member) };
        Get<AchievementCounters>().Add(accountId, Counter.HealingsStarted, patients.Count);
    }

    /// <summary>Heals at once, for the coin price of all the wares and all the time.</summary>
    public void HealInstantly(string accountId, IEnumerable<int> charIds, int offered)
    {
        var patients = Patients(accountId, charIds);
        var price =
            CoinPrices.OfWares(CostOf(patients), Get<Districts>().Production(accountId))
            + PriceOfTime(patients.Select(member => (TimeSpan)DurationOf(accountId, member)));
        Get<Wallets>().PayCoins(accountId, price, offered);
        patients.ForEach(Restore);
        Get<AchievementCounters>().Add(accountId, Counter.HealingsStarted, patients.Count);
    }

    public void Finish(string accountId, IEnumerable<int> charIds, int offered)
    {
        // Some of the healings that the player saw may have ended while the request was on its way.
        var healing = Get<Crews>().RequireRevealed(accountId, charIds).FindAll(member => member.Healing is not null);
        Require.That(healing.Count > 0, "nobody is healing");
        Get<Wallets>().PayCoins(accountId, PriceOfTime(healing.Select(Remaining)), offered);
        healing.ForEach(Restore);
    }

    /// <summary>Ends a running healing early, keeping the health that it has brought back so far.</summary>
    public void Interrupt(Member member)
    {
        if (member.Healing is not { } healing)
            return;

        var stillToGo = (float)(Remaining(member) / (TimeSpan)healing.Duration);
        member.HealthState = 1 - (1 - member.HealthState) * stillToGo;
        member.Healing = null;
    }

    public static void Restore(Member member)
    {
        member.HealthState = 1;
        member.Healing = null;
    }

    private List<Member> Patients(string accountId, IEnumerable<int> charIds)
    {
        var members = Get<Crews>().RequireRevealed(accountId, charIds);
        Require.Valid(members.Count > 0, "nobody is named");
        Require.That(members.All(member => member.IsHealable()), "somebody is unhurt or busy");
        return members;
    }

    // Rounded down, so that stocks stay whole and a price that the client can pay is never refused.
    private static GameWire.WaresVector CostOf(IEnumerable<Member> patients) =>
        Wares
            .Sum(
                patients.Select(member => CharacterLevels.Rows[member.Level].HealingCost.Times(1 - member.HealthState))
            )
            .Floored();

    private Wire.Duration DurationOf(string accountId, Member member) =>
        Timers.Shortened(
            CharacterLevels.Rows[member.Level].HealingDuration * (1 - member.HealthState),
            Get<Districts>().BonusOf(accountId).HealingDurationReduction
        );

    private TimeSpan Remaining(Member member) => Timers.Remaining(member.Healing.Start, member.Healing.Duration, Now);

    private static int PriceOfTime(IEnumerable<TimeSpan> spans) =>
        CoinPrices.OfTime(spans.Aggregate(TimeSpan.Zero, (sum, span) => sum + span));
}
