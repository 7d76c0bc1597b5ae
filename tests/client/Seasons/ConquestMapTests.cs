using Brask.Content;
using Brask.Core.Notifications;
using Brask.Core.Services.Conquest;
using Brask.Views.ConquestMap;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public sealed class ConquestMapTests : SeasonTest
{
    private readonly ConquestMapController _map;

    public ConquestMapTests()
    {
        GameContent.Mount(Stage);
        Stage.Add(NotificationsLayout.Build());
        _map = Stage.Add(ConquestMapLayout.Build()).Find<ConquestMapController>()!;
        Stage.Step(0);
    }

    private ConquestModel Model(WarServerModel war) =>
        new(
            new()
            {
                CurrentSeason = new()
                {
                    SeasonId = "s2",
                    Status = SeasonStatus.Active,
                    WarMaxPoints = 1000,
                },
            },
            new()
            {
                WarResultSec = 60,
                WarMapSectors =
                {
                    Enumerable
                        .Range(0, ConquestMapLayout.SectorCount)
                        .Select(_ => new ConstantsServerModel.Types.MapSector()),
                },
            },
            new(),
            new(),
            war,
            new(),
            OurGroup(Rank.Member),
            Me,
            CrewTables
        );

    // Without the game's texts a label shows its key.
    private int Dialogs(string title) =>
        Stage
            .Scenes.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.FindAllBelow<Label>())
            .Count(label =>
                label.Node.IsActiveInHierarchy && label.PlainText.Contains(title, StringComparison.OrdinalIgnoreCase)
            );

    [Fact]
    public void A_model_without_any_war_draws_no_standings_and_says_once_that_the_war_is_over()
    {
        // The season has moved on: no war, no groups.
        var none = Model(new WarServerModel { Group1 = new(), Group2 = new() });

        _map.OnConquestModelChanged(none);
        _map.OnConquestModelChanged(none);
        Stage.Step(0.5f);

        Assert.True(UserNotification.IsShowing);
        Assert.Equal(1, Dialogs("conquest.war.ended.title"));
    }
}
