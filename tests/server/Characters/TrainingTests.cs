/*
 * Checks how crew members gain levels and how new members arrive. A normal training is started
 * with TrainChar, runs on the server's clock and raises the level only when CompleteCharTraining
 * collects it; the coin requests replace the wares, the rest of the time or the whole level.
 * Further tests cover tokens, which turn into experience once their character has joined, and the
 * drifters who appear on a timer after the tutorial. State is set up directly through Change,
 * Give, Grant and Build, and the outcome is read from the player's models.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.Server.Payment;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Server.Tests.Characters;

/// <summary>Level 2 takes 60 experience, 60 money and 10 seconds.</summary>
public class TrainingTests : CrewFixture
{
    /// <summary>
    /// These two messages are shared by the tests and are only read. A test that needs other values
    /// must build its own request, as a change here would reach the others.
    /// </summary>
    private static readonly TrainCharRequest Train = new() { CharId = Avatar };
    private static readonly CompleteCharTrainingRequest Collect = new() { CharId = Avatar };

    [Fact]
    public void A_training_needs_experience_wares_and_a_range_and_stays_until_it_is_collected()
    {
        // One money short of the 60 needed. The later gift of 1001 makes 1060, so exactly 1000 is
        // left once the training is paid.
        Give(Wares.Of(money: 59));
        Change(Avatar, member => (member.Xp, member.HealthState) = (60, 0.5f));
        AssertRefused(Kind.TrainChar, Train, new TrainCharRequest { CharId = Recruits.Mike.Id });
        Give(Wares.Of(money: 1001));

        Player.Send(Kind.TrainChar, Train);

        AssertRefused(Kind.TrainChar, Train);
        AssertRefused(Kind.CompleteCharTraining, Collect);
        // An hour is far more than the 10 seconds needed, yet the level stays at 1 until the
        // training is collected.
        Wait(3600);
        Assert.Equal(1, MemberOf(Avatar).Level);
        Player.Send(Kind.CompleteCharTraining, Collect);
        Assert.Equal(
            (2, 0f, 1f, 1000.0),
            (MemberOf(Avatar).Level, MemberOf(Avatar).Xp, MemberOf(Avatar).HealthState, Stock.Money)
        );
        AssertRefused(Kind.CompleteCharTraining, Collect);

        // Two near misses for the next level: first 75 experience without a Training building of
        // level 3, then that building with one point of experience less.
        Change(Avatar, member => member.Xp = 75);
        AssertRefused(Kind.TrainChar, Train);
        Build(HomeWire.BuildingType.Training, 3);
        Change(Avatar, member => member.Xp = 74);
        AssertRefused(Kind.TrainChar, Train);
    }

    [Fact]
    public void Two_train_at_once_and_a_third_with_vip_time()
    {
        int[] trainees = [Hire(Recruits.Mike), Hire(Recruits.Tico), Avatar];
        foreach (var charId in trainees)
            Change(charId, member => (member.Level, member.Xp) = (1, 60));
        Give(Wares.Of(money: 1000));
        Player.Send(Kind.TrainChar, new TrainCharRequest { CharId = trainees[0] });
        Player.Send(Kind.TrainChar, new TrainCharRequest { CharId = trainees[1] });
        // Both trainings have run their 10 seconds by now but are not collected, so they still
        // hold their two places. The same request is accepted once VIP time is added, which shows
        // that wares and experience were not the obstacle.
        Wait(60);

        AssertRefused(Kind.TrainChar, Train);
        Arrange<Vips>((vips, id) => vips.Extend(id, TimeSpan.FromDays(1)));
        Player.Send(Kind.TrainChar, Train);
    }

    [Fact]
    public void Coins_buy_the_wares_the_time_or_the_whole_level_and_new_wares_are_gifted_once()
    {
        Change(Avatar, member => member.Xp = 60);
        // The 60 money missing would take 3 minutes to make at 1200 an hour, so the wares cost 3
        // coins and an offer of 2 is refused.
        AssertRefused(Kind.BuyCharTraining, new BuyCharTrainingRequest { CharId = Avatar, Coins = 2 });
        Player.Send(Kind.BuyCharTraining, new BuyCharTrainingRequest { CharId = Avatar, Coins = 3 });
        // A level can't be bought outright while a training is running, however many coins are
        // offered.
        AssertRefused(Kind.InstantCharTraining, new InstantCharTrainingRequest { CharId = Avatar, Coins = 100 });
        AssertRefused(Kind.FinishCharTraining, new FinishCharTrainingRequest { CharId = Avatar });
        // The 10 seconds left round up to one coin. Finishing also collects: the level rises to 2
        // without a CompleteCharTraining.
        var second = Player.Send<FinishCharTrainingResult>(
            Kind.FinishCharTraining,
            new FinishCharTrainingRequest { CharId = Avatar, Coins = 1 }
        );
        // No experience was added for this level, so the coins cover it along with the wares and
        // the time.
        var third = Player.Send<InstantCharTrainingResult>(
            Kind.InstantCharTraining,
            new InstantCharTrainingRequest { CharId = Avatar, Coins = 25 }
        );
        var fourth = Player.Send<InstantCharTrainingResult>(
            Kind.InstantCharTraining,
            new InstantCharTrainingRequest { CharId = Avatar, Coins = 42 }
        );

        Assert.Equal(new FinishCharTrainingResult(), second);
        Assert.Equal((300.0, null), (third.MunitionUnlocked.Wares.Vector.Munition, third.MedicineUnlocked));
        Assert.Equal((150.0, null), (fourth.MedicineUnlocked.Wares.Vector.Medicine, fourth.MunitionUnlocked));
        // Of 100 coins, 3, 1, 25 and 42 are spent, which leaves 29. The stock holds just the two
        // gifts, as the wares for the levels were paid in coins.
        Assert.Equal((4, 29, Wares.Of(munition: 300, medicine: 150)), (MemberOf(Avatar).Level, Coins, Stock));
        AssertRefused(Kind.InstantCharTraining, new InstantCharTrainingRequest { CharId = Avatar, Coins = 100 });

        // With 9029 coins in hand, a lack of coins can't be why the level 20 member is refused.
        Grant(new GameWire.Reward { Coins = 9000 });
        Change(Avatar, member => member.Level = 20);
        AssertRefused(Kind.InstantCharTraining, new InstantCharTrainingRequest { CharId = Avatar, Coins = 9000 });
    }

    [Fact]
    public void Tokens_win_a_stranger_over_and_then_turn_into_as_much_experience_as_fits()
    {
        var sean = Recruits.Sean;
        var reveal = new MarkRevealedRequest { CharId = sean.Id };
        var apply = new ApplyTokenXpRequest { CharId = sean.Id };
        AssertRefused(Kind.MarkRevealed, reveal, new MarkRevealedRequest { CharId = Avatar });
        // Tokens alone don't make Sean a member, so he can be neither revealed nor given their
        // experience yet.
        Grant(new GameWire.Reward().WithTokens(sean, 299));
        AssertRefused(Kind.MarkRevealed, reveal);
        AssertRefused(Kind.ApplyTokenXp, apply);

        Grant(new GameWire.Reward().WithRecruit(sean));
        var revealed = Player.Send<MarkRevealedResult>(Kind.MarkRevealed, reveal);
        var applied = Player.Send<ApplyTokenXpResult>(Kind.ApplyTokenXp, apply);

        // Sean arrives at level 4, past the levels at which both wares are unlocked, so his reveal
        // brings both gifts at once.
        Assert.True(revealed is { MedicineUnlocked: not null, MunitionUnlocked: not null });
        Assert.Equal(
            new ApplyTokenXpResult
            {
                UsedXp = 140,
                StartLevel = 4,
                EndLevel = 4,
                EndXp = 140,
            },
            applied
        );
        // Only 140 of the 299 tokens fit into level 4, and 159 stay for later. The repeated
        // request is refused because there is no room left, not for want of tokens.
        Assert.Equal(159, MemberOf(sean.Id).TokenXp);
        AssertRefused(Kind.ApplyTokenXp, apply);
        AssertRefused(Kind.MarkRevealed, reveal);
    }

    [Fact]
    public void After_the_tutorial_drifters_turn_up_one_at_a_time()
    {
        int? Waiting() => Player.Model<CharsServerModel>().RandomChar?.CharId;

        // Two hours pass, as long as the gap between drifters checked below, but none turns up
        // while the tutorial is unfinished.
        Wait(3600);
        Wait(3600);
        AssertRefused(Kind.ClaimRandomChar, new ClaimRandomCharRequest());
        SkipTutorial();
        Wait(1);
        Wait(300);
        Assert.Equal(Recruits.Spike.Id, Waiting());

        Player.Send(Kind.ClaimRandomChar, new ClaimRandomCharRequest());

        Assert.Equal(120, MemberOf(Recruits.Spike.Id).TokenXp);
        // The next drifter is due exactly 7200 seconds after the claim: nobody is there at 7199,
        // and Dolly is one second later.
        Wait(7199);
        Assert.Null(Waiting());
        Wait(1);
        Assert.Equal(Recruits.Dolly.Id, Waiting());
    }
}
