/*
 * Takes a member from one level to the next, either by a timed training or at once for coins.
 * Start checks, charges and sets the timer; Collect ends it when the time is over, and Finish buys
 * off what remains. TrainInstantly needs no timer at all. All three ways end in Promote, the one
 * place where the level rises. ApplyTokenXp comes earlier in the path, as it turns tokens into the
 * experience that Start asks for.
 */
using Brask.GameData.Achievements;
using Brask.GameData.Characters;
using Brask.GameData.Shop;
using Brask.Server.Achievements;
using Brask.Server.Home;
using Brask.Server.Payment;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Characters;

/// <summary>The way from one level to the next. A finished training waits until the player collects it.</summary>
internal sealed class Trainings(Realm realm) : Module(realm)
{
    /// <param name="coinsForMissingWares">What the player offers for wares that are not in stock, if anything.</param>
    public void Start(string accountId, int charId, int? coinsForMissingWares = null)
    {
        var member = Get<Crews>().RequireRevealed(accountId, charId);
        var districts = Get<Districts>();
        Require.That(member.IsTrainable(), "not ready to train");
        Require.That(
            member.Level < districts.Level(accountId, HomeWire.BuildingType.Training),
            "the range is too small"
        );
        Require.That(HasFreePlace(accountId), "too many are training");

        // Cost and duration stand in the row of the level to be reached. IsTrainable has ruled out
        // the highest level, so that row lies within the levels. Payment follows all the checks,
        // so that a start refused by them costs nothing.
        var next = CharacterLevels.Rows[member.Level + 1];
        Get<Stocks>().Pay(accountId, next.TrainingCost, coinsForMissingWares);

        // A training heals as well. Were both to run, the client would add up their progress beyond full health.
        Get<Healings>().Interrupt(member);
        member.Training = new()
        {
            Start = Now.ToWire(),
            Duration = Timers.Shortened(next.TrainingDuration, districts.BonusOf(accountId).TrainingDurationReduction),
        };
    }

    public void Collect(string accountId, int charId)
    {
        var (member, remaining) = Trainee(accountId, charId);
        // The grace lets a request through that comes slightly before the server's clock has
        // reached the end.
        Require.That(remaining <= Timers.Grace, "the training is not over");
        Promote(accountId, member);
    }

    public void Finish(string accountId, int charId, int offered)
    {
        var (member, remaining) = Trainee(accountId, charId);
        Get<Wallets>().PayCoins(accountId, CoinPrices.OfTime(remaining), offered);
        Promote(accountId, member);
    }

    /// <summary>The price buys everything: the client offers it whatever the experience and the range's level.</summary>
    public void TrainInstantly(string accountId, int charId, int offered)
    {
        var member = Get<Crews>().RequireRevealed(accountId, charId);
        // A member who is healing is let through, since Promote restores full health and ends the
        // healing.
        Require.That(member is { Training: null, Level: < CharacterLevels.Highest }, "training, or at the top level");
        Get<Wallets>().PayCoins(accountId, CharacterLevels.Rows[member.Level + 1].InstantTrainingCoins, offered);
        Promote(accountId, member);
    }

    public CharacterWire.ApplyTokenXpResult ApplyTokenXp(string accountId, int charId)
    {
        var member = Get<Crews>().RequireRevealed(accountId, charId);
        Require.That(
            member is { TokenXp: >= 1, Training: null } && !member.IsTrainable(),
            "no use for token experience"
        );
        // GainXp changes the member in place, so the starting values have to be copied first.
        var before = member.Clone();
        // Only what fits is used. Below the highest level, with a target of 100, 70 experience and
        // 50 tokens, 30 are used and 20 stay; the member is then trainable, and another call is
        // refused until they have trained.
        var used = member.GainXp(member.TokenXp);
        member.TokenXp -= used;
        return new()
        {
            UsedXp = used,
            StartLevel = before.Level,
            StartParagon = before.ParagonLevel,
            StartXp = before.Xp,
            EndLevel = member.Level,
            EndParagon = member.ParagonLevel,
            EndXp = member.Xp,
        };
    }

    /// <summary>
    /// A finished training holds its place until it is collected, because only Promote clears it.
    /// </summary>
    private bool HasFreePlace(string accountId) =>
        Get<Crews>()[accountId].Chars.Count(member => member.Training is not null)
        < CharacterConstants.ConcurrentTrainings
            + (Get<Vips>().IsVip(accountId) ? CharacterConstants.VipExtraTrainings : 0);

    private (Member Member, TimeSpan Remaining) Trainee(string accountId, int charId)
    {
        var member = Get<Crews>().RequireRevealed(accountId, charId);
        Require.That(member.Training is not null, "not training");
        return (member, Timers.Remaining(member.Training.Start, member.Training.Duration, Now));
    }

    private void Promote(string accountId, Member member)
    {
        // Somebody who buys the level before earning it keeps what they have gathered.
        if (member.Xp >= member.XpTarget())
            member.Xp = 0;
        // XpTarget depends on the level, so the comparison above has to come before this step.
        // With a target of 100, 100 experience falls to 0, while 40 is kept towards the next
        // level.
        member.Level++;
        member.Training = null;
        Healings.Restore(member);
        Get<AchievementCounters>().Add(accountId, Counter.TrainingsFinished);
    }
}
