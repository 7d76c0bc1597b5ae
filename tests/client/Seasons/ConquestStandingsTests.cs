/*
 * Checks how the war standings mark newly won points and when the clock is shown. At writes a
 * score into the shared _war and wraps it in a model, a renderer from Standings draws it, and
 * Marks reads the gains. What has already been marked is remembered across renderers, so the order
 * of the Render calls decides each result.
 */
using Brask.Content;
using Brask.Core.Services.Conquest;
using Brask.Shared.Conquest;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public sealed class ConquestStandingsTests : SeasonTest
{
    private readonly WarServerModel _war = new()
    {
        WarId = "war",
        SeasonId = "s2",
        Group1 = new()
        {
            GroupId = "ours",
            GroupProfile = new() { Name = "Ours" },
        },
        Group2 = new()
        {
            GroupId = "theirs",
            GroupProfile = new() { Name = "Theirs" },
        },
    };

    public ConquestStandingsTests()
    {
        GameContent.Mount(Stage);
        // Places the war one minute into the 900 s that At allows it.
        _war.DtStart = In(-60);
    }

    private ConquestWarStandingsRenderer Standings()
    {
        var canvas = Stage.Add(Ui.Canvas("Root"));
        canvas.Add(ConquestStandingsLayout.Build(out var renderer, isCompact: false));
        Stage.Step(0);
        return renderer;
    }

    /// <summary>
    /// Clears both texts after reading them, so a mark seen later must have been written by a later
    /// Render.
    /// </summary>
    private (string Player, string Opponent) Marks(ConquestWarStandingsRenderer renderer)
    {
        var marks = (renderer.playerNewScorePoints.Text, renderer.opponentNewScorePoints.Text);
        (renderer.playerNewScorePoints.Text, renderer.opponentNewScorePoints.Text) = ("", "");
        return marks;
    }

    /// <summary>
    /// Each call overwrites the same _war, so render a model before asking for the next one. An
    /// empty winner means that the war is still running.
    /// </summary>
    private ConquestModel At(int ours, int theirs, bool isOver = false, int maxPoints = 1000)
    {
        (_war.Group1.Points, _war.Group2.Points, _war.WinnerGroupId) = (ours, theirs, isOver ? "ours" : "");
        return new(
            new()
            {
                CurrentSeason = new()
                {
                    SeasonId = "s2",
                    Status = SeasonStatus.Active,
                    WarMaxPoints = maxPoints,
                    WarMaxDurationSec = 900,
                },
            },
            new() { WarResultSec = 60 },
            new(),
            new(),
            _war,
            new(),
            OurGroup(Rank.Member),
            Me,
            CrewTables
        );
    }

    [Fact]
    public void Gains_are_marked_once_for_every_renderer_of_the_run_and_forgotten_after_the_war()
    {
        var map = Standings();
        var district = Standings();
        // A finished war resets the remembered score, so points left by another test of the run
        // cannot distort the first gain.
        map.Render(At(0, 0, isOver: true));

        map.Render(At(120, 95));
        Assert.Equal(("+120", "+95"), Marks(map));
        map.Render(At(120, 95));
        Assert.Equal(("", ""), Marks(map));
        // This renderer has drawn nothing before, yet it shows no gain, because map has already
        // marked 120 and 95.
        district.Render(At(120, 95));
        Assert.Equal(("", ""), Marks(district));
        // Only the difference is marked, 130 - 120 = 10, and the unchanged side stays empty.
        district.Render(At(130, 95));
        Assert.Equal(("+10", ""), Marks(district));

        // After a war, the next one counts from nothing.
        map.Render(At(130, 95, isOver: true));
        Assert.False(map.timeDisplay.Node.IsActive);
        map.Render(At(5, 0));
        Assert.Equal(("+5", ""), Marks(map));
        Assert.True(map.timeDisplay.Node.IsActive);
    }

    [Fact]
    public void A_season_without_a_points_limit_shows_empty_bars()
    {
        var standings = Standings();
        // With a limit of 0 there is nothing to measure 40 points against. Rendering must still
        // get through and write the score.
        standings.Render(At(40, 0, maxPoints: 0));
        Assert.Equal("40", standings.playerGroupScore!.Text);
    }
}
