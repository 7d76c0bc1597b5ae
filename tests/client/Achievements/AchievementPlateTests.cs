/*
 * Checks what an achievement's plate shows and how the list is ordered. The constructor loads the
 * English texts and puts one plate on the stage; the helpers build pairs of constants and player
 * state, join them into a model, and hand one achievement to the plate. The tests then read the
 * plate's widgets directly.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Services.Achievement;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Views.Achievement;
using Constants = Generated.Quarrin.Services.Achievement.ConstantsServerModel;
using Level = Generated.Quarrin.Services.Achievement.AchievementLevel;
using Own = Generated.Quarrin.Services.Achievement.AchievementsServerModel;

namespace Brask.Client.Tests.Achievements;

public sealed class AchievementPlateTests : WidgetTest
{
    private readonly AchievementPlate _plate;

    public AchievementPlateTests()
    {
        // The titles use the achievement's id as their translation key, so the ids in the tests
        // are limited to those listed here. "Done" is what the test of a completed plate looks
        // for.
        var texts = new TranslationWire.TranslationsServerModel();
        texts.LangTexts[(int)Wire.Language.En] = new()
        {
            Texts =
            {
                ["a"] = "Alpha",
                ["b"] = "Bravo",
                ["c"] = "Charlie",
                ["achievements.completed"] = "Done",
            },
        };
        Localizer.Texts.Apply(texts);
        _plate = Show(AchievementLayout.Plate().Size(600, 120).At(Anchor.Center)).Get<AchievementPlate>();
    }

    /// <param name="levels">How many levels there are, each needing 10 more than the one before.</param>
    private static (Constants.Types.Achievement, Own.Types.Achievement) Achievement(
        string id,
        int levels,
        Level level,
        int progress,
        bool claimable = false
    )
    {
        var con = new Constants.Types.Achievement
        {
            AchievementId = id,
            Title = new() { TranslationKey = id },
            Description = new() { TranslationKey = id },
        };
        for (var index = 0; index < levels; index++)
        {
            // Levels are keyed from 0 and need 10, 20, 30 and so on, so progress of 10 * levels
            // completes the last one.
            con.Levels[index] = new Constants.Types.Achievement.Types.Level
            {
                RequiredProgress = 10 * (index + 1),
                Reward = new GameWire.Reward { Coins = 5 },
            };
        }
        var own = new Own.Types.Achievement
        {
            AchievementId = id,
            Level = level,
            Progress = progress,
            ClaimableReward = claimable ? new GameWire.Reward { Coins = 5 } : null,
        };
        return (con, own);
    }

    private static AchievementsModel Model(params (Constants.Types.Achievement Con, Own.Types.Achievement Own)[] all)
    {
        var (con, own) = (new Constants(), new Own());
        foreach (var (constants, state) in all)
        {
            // Both sides are keyed by the same id, which is how the model can match them; a
            // repeated id would replace the earlier entry.
            con.Achievements[constants.AchievementId] = constants;
            own.Achievements[state.AchievementId] = state;
        }
        return new AchievementsModel(con, own);
    }

    /// <summary>
    /// The callback does nothing, since no test here collects a reward.
    /// </summary>
    private void Refresh(AchievementModel model) => _plate.RefreshAchievement(model, _ => { });

    [Fact]
    public void ACompletedAchievementShowsTheCheckMarkAndComesAfterTheUnfinishedOnes()
    {
        // "a" has 25 where its last level needs 20, so it is complete. "b" has 4 and "c" has 0 of
        // the 10 for their first level. "a" is given first, so it can only end up last by being
        // moved.
        var model = Model(
            Achievement("a", 2, Level.Uncommon, 25),
            Achievement("b", 3, Level.Common, 4),
            Achievement("c", 2, Level.Common, 0)
        );
        Assert.Equal(
            ["b", "c", "a"],
            AchievementsContent.Ordered(model).Select(achievement => achievement.AchievementId)
        );

        // The last in order is "a", the completed one, so what follows describes a finished plate.
        Refresh(AchievementsContent.Ordered(model).Last());
        Assert.Equal(_plate.checkMark, _plate.reward.Sprite);
        // The check mark takes the place of the reward's icon in the same widget, and needs its
        // own scale there.
        Assert.Equal(new Vector3(AchievementPlate.CheckmarkSize), _plate.reward.Node.LocalScale);
        Assert.Equal(Colors.DefaultPositive, _plate.memberProgress.FillColor);
        Assert.Equal("Done", _plate.progressCount.Text);
        // Uncommon is the second level and shows as 2.
        Assert.Equal("2", _plate.levelDisplay.Text);
        // The state has no claimable reward, so nothing invites the player to collect.
        Assert.False(_plate.collectHint.IsActive);
    }

    // Only a finished plate shows no reward's icon, which would need the icon bundle.
    [Theory]
    [InlineData(1, Level.Common, "1")]
    [InlineData(5, Level.Legendary, "5")]
    public void TheLevelIsCountedFromOne(int levels, Level level, string shown)
    {
        // With 5 levels the progress is 50, exactly what the fifth needs, so reaching the
        // requirement is enough to finish. Single also fails if the model drops the achievement.
        Refresh(Model(Achievement("a", levels, level, 10 * levels)).GetFiltered(_ => true).Single());

        Assert.Equal(shown, _plate.levelDisplay.Text);
        // The title's colour goes by the level itself, not by how many levels there are.
        Assert.Equal(Colors.GetLevelColor(level), _plate.title.Color);
    }
}
