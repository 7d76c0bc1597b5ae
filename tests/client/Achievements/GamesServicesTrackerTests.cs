/*
 * Checks how progress is turned into the steps reported to a games platform. Each test builds a
 * model, passes it to the tracker's static Report, and compares the calls noted by a fake SDK. The
 * dictionary of reported counts belongs to the caller, so a test that reports several times passes
 * the same one again.
 */
using Brask.Core.Sdks;
using Brask.Core.Services.Achievement;
using Brask.Shared.Achievement;
using Constants = Generated.Quarrin.Services.Achievement.ConstantsServerModel;
using Own = Generated.Quarrin.Services.Achievement.AchievementsServerModel;

namespace Brask.Client.Tests.Achievements;

public sealed class GamesServicesTrackerTests
{
    /// <summary>
    /// The tracker's memory between reports. The test framework makes a new instance of this class
    /// for each test, so it starts empty.
    /// </summary>
    private readonly Dictionary<string, int> _reported = [];
    private readonly Sdk _sdk = new();

    private static AchievementsModel Model(
        params (string Id, string PlatformId, int Steps, int Required, int Progress)[] all
    )
    {
        var (con, own) = (new Constants(), new Own());
        foreach (var (id, platformId, steps, required, progress) in all)
        {
            // SocialRequiredProgress sets the goal for the platform; the level's requirement of 1
            // is there just to give the achievement a level.
            con.Achievements[id] = new Constants.Types.Achievement
            {
                AchievementId = id,
                GooglePlayId = platformId,
                GooglePlayUnlockSteps = steps,
                SocialRequiredProgress = required,
                Levels = { [0] = new Constants.Types.Achievement.Types.Level { RequiredProgress = 1 } },
            };
            own.Achievements[id] = new Own.Types.Achievement { AchievementId = id, Progress = progress };
        }
        return new AchievementsModel(con, own);
    }

    [Theory]
    [InlineData(27, 5)]
    [InlineData(80, 10)]
    public void StepsAreTheShareOfTheProgressAndNeverMoreThanAll(int progress, int steps)
    {
        // 27 of 50 is a share of 0.54, or 5.4 of 10 steps, reported as 5. 80 of 50 would be 16
        // steps and is held at 10.
        SocialPlatformAchievementsTracker.Report(Model(("wins", "gp.wins", 10, 50, progress)), _sdk, _reported);

        Assert.Equal([("gp.wins", steps)], _sdk.Calls);
    }

    [Fact]
    public void OnlyAChangedCountIsReportedAndOnlyForAchievementsThePlatformKnows()
    {
        // "local" has the same progress but an empty platform id, so a call for it would show up
        // as an extra entry.
        var model = Model(("wins", "gp.wins", 10, 50, 27), ("local", "", 10, 50, 27));
        SocialPlatformAchievementsTracker.Report(model, _sdk, _reported);
        SocialPlatformAchievementsTracker.Report(model, _sdk, _reported);
        SocialPlatformAchievementsTracker.Report(Model(("wins", "gp.wins", 10, 50, 40)), _sdk, _reported);

        // The repeated report finds 5 already noted and adds no call; 40 of 50 then gives 8.
        Assert.Equal([("gp.wins", 5), ("gp.wins", 8)], _sdk.Calls);
    }

    /// <summary>
    /// Counts as signed in from the start and answers callbacks at once, so a report never waits on
    /// it.
    /// </summary>
    private sealed class Sdk : IGamesServicesSdk
    {
        public List<(string Id, int Steps)> Calls { get; } = [];
        public bool IsSignedIn => true;
        public string PlayerId => "";
        public string PlayerName => "";
        public string? ServerAuthCode => null;

        public void Activate() { }

        public void SignIn(Action ended) => ended();

        public void RequestAnotherServerAuthCode(Action<string?> answered) => answered(null);

        public void SetStepsAtLeast(string achievementId, int steps) => Calls.Add((achievementId, steps));
    }
}
