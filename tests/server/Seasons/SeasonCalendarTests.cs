/*
 * Tests the season calendar alone, then a service that runs on it. WeeklyService takes the place
 * of the league's service in the server and notes its start and end hooks in Calls, while a
 * subscribed player collects the announcements. The tests move the clock or restart the server,
 * then compare these records with the expected order.
 */
using Brask.GameData.Seasons;
using Brask.Server.Leagues;
using Brask.Server.Scenarios;
using Brask.Server.Seasons;
using Brask.Server.Tutorial;
using Generated.Quarrin.Services.League;
using Generated.Quarrin.Services.Tutorial;
using Google.Protobuf;

namespace Brask.Server.Tests.Seasons;

/// <summary>Runs a weekly mode with a break of 4 hours. Its season 165 begins 4 hours before the tests do.</summary>
public sealed class SeasonCalendarTests : IDisposable
{
    private const string Channel = "weekly.season";

    private static readonly SeasonCalendar Calendar = new(
        "weekly",
        TimeSpan.FromDays(7),
        TimeSpan.FromHours(4),
        TimeSpan.Zero
    )
    {
        IsOpen = true,
    };
    private static readonly DateTime SeasonStart = new(2027, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// LeagueService is left out because WeeklyService answers for the same service type. The state
    /// is on disk so that it outlasts a restart.
    /// </summary>
    private readonly TestServer _server = new(
        onDisk: true,
        modules: [.. Realm.AllModuleTypes.Except([typeof(LeagueService)]), typeof(WeeklyService)]
    );

    private List<string> Calls => _server.Run(realm => realm.Get<WeeklyService>().Calls);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Hours count from the season's start. Of 168 hours, the break takes the last 4: the season
    /// ends at 164 and the warm-up begins at 166, still under the old number. A bound belongs to
    /// the phase that it opens.
    /// </summary>
    [Theory]
    [InlineData(-0.01, 164, SeasonPhase.WarmUp)]
    [InlineData(0, 165, SeasonPhase.Running)]
    [InlineData(151.99, 165, SeasonPhase.Running)]
    [InlineData(152, 165, SeasonPhase.LastCall)]
    [InlineData(164, 165, SeasonPhase.Ended)]
    [InlineData(166, 165, SeasonPhase.WarmUp)]
    [InlineData(168, 166, SeasonPhase.Running)]
    public void The_calendar_repeats(double hours, int number, SeasonPhase phase)
    {
        var actual = Calendar.At(SeasonStart.AddHours(hours));

        Assert.Equal((number, phase), (actual.Season.Number, actual.Phase));
    }

    [Fact]
    public void A_mode_that_is_not_open_stays_with_its_first_season() =>
        Assert.Equal((Calendar.Season(0), SeasonPhase.Closed), (Calendar with { IsOpen = false }).At(SeasonStart));

    [Fact]
    public void Each_phase_is_announced_once_but_not_before_the_tutorial_unlocks_the_league()
    {
        var player = _server.NewPlayer();
        player.Subscribe(Channel);
        Assert.Empty(player.Received(Channel));
        // The full interface is not enough: the seasons wait for the league, which comes after the fifth mission.
        _server.Run(realm => realm.Get<TutorialService>().Complete(player.AccountId, StepType.ContextFullUiUnlock));
        _server.Advance(TimeSpan.FromMinutes(1));
        Assert.Empty(player.Received(Channel));

        _server.Run(realm => realm.Get<Veterans>().Promote(player.AccountId));
        // From the season's start, with the minute above, these reach hours 5, 152, 164, 165, 166
        // and 168, each a minute past. Hour 165 is still in the ended phase and must bring no
        // second announcement.
        foreach (var hours in new[] { 1, 147, 12, 1, 1, 2 })
            _server.Advance(TimeSpan.FromHours(hours));

        Assert.Equal(
            [
                "Running weekly-165",
                "LastCall weekly-165",
                "Ended weekly-165",
                "WarmUp weekly-166",
                "Running weekly-166",
            ],
            player
                .Messages<Wire.ServerChannelEvent>(Channel)
                .Select(envelope =>
                    $"{(SeasonPhase)envelope.EventType} {SeasonStartServerEvent.Parser.ParseFrom(envelope.Event).SeasonId}"
                )
        );
        Assert.Equal(["start weekly-165", "end weekly-165", "start weekly-166"], Calls);
    }

    [Fact]
    public void A_season_that_ended_while_the_game_was_closed_is_ended_once()
    {
        _server.Restart(closedFor: TimeSpan.FromDays(1));
        // A restart builds a new service with an empty list. Season 165 was started by the one
        // before, so nothing is repeated.
        Assert.Empty(Calls);

        _server.Restart(closedFor: TimeSpan.FromDays(21));
        // 22 days after the tests' start is hour 532 of season 165, or 3 × 168 + 28: season 168 is
        // under way, and 166 and 167 passed without a start or an end.
        Assert.Equal(["end weekly-165", "start weekly-168"], Calls);
    }

    private sealed class WeeklyService(Realm realm) : SeasonService(realm, GameWire.ServiceType.League, Calendar)
    {
        public List<string> Calls { get; } = [];

        protected override void OnSeasonStarted(SeasonDates season) => Calls.Add($"start {season.Id}");

        protected override void OnSeasonEnded(SeasonDates season) => Calls.Add($"end {season.Id}");

        /// <summary>
        /// The phase itself serves as the event type, which lets the test read it back. The season
        /// id is filled in after this returns.
        /// </summary>
        protected override (Enum, IMessage)? EventFor(SeasonPhase phase) => (phase, new SeasonStartServerEvent());
    }
}
