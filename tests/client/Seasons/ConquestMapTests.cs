/*
 * Drives the conquest map controller with hand-built models and checks which dialogs it opens. The
 * constructor puts the map, the character studio and the notifications on the stage. Each test
 * then builds a model with Model and War, hands it to OnConquestModelChanged, steps the stage so
 * that a dialog can appear, and counts visible labels with Dialogs. The controller needs its model
 * before StartBattle is called, and the sector passed must come from that model.
 */
using Brask.Content;
using Brask.Core.Notifications;
using Brask.Core.Services.Conquest;
using Brask.GameData.Characters;
using Brask.Shared.Character;
using Brask.Views.ConquestMap;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Seasons;

public sealed class ConquestMapTests : SeasonTest
{
    /// <summary>
    /// Found inside the added map layout, so the tests talk to the controller as wired there.
    /// </summary>
    private readonly ConquestMapController _map;

    public ConquestMapTests()
    {
        GameContent.Mount(Stage);
        Stage.Add(CharacterStudioLayout.Build());
        Stage.Add(NotificationsLayout.Build());
        _map = Stage.Add(ConquestMapLayout.Build()).Find<ConquestMapController>()!;
        // Steps the stage without letting time pass, so the added layouts are set up before a
        // model arrives.
        Stage.Step(0);
    }

    /// <summary>
    /// Members may take part and our group has that rank, so a refusal never comes from a missing
    /// permission. The constants list as many sectors as War creates, which keeps the sector
    /// indexes in range.
    /// </summary>
    private ConquestModel Model(WarServerModel war, int requiredDefenders = 0) =>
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
                WarRequiredDefenseNum = requiredDefenders,
                Permissions = { [(int)Rank.Member] = new() { CanParticipateInWar = true } },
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
            WithBoss(CrewTables)
        );

    // A neutral crew shows the boss of its faction.
    private static CharacterWire.ConstantsServerModel WithBoss(CharacterWire.ConstantsServerModel tables)
    {
        // Works on a clone, because CrewTables is handed to other models too and must not gain the
        // extra character.
        var withBoss = tables.Clone();
        withBoss.Chars[99] = new()
        {
            CharId = 99,
            Boss = true,
            Appearance = Recruits.June.Appearance,
        };
        return withBoss;
    }

    private static ProfileWire.Profile Rider(string accountId) =>
        new() { AccountId = accountId, Appearance = Recruits.June.Appearance };

    /// <summary>Nine sectors: a neutral crew in each but the last, which the other club holds.</summary>
    private static WarServerModel War(string? sectorAttacker = null, string? otherAttacker = null)
    {
        // WarId and SeasonId are filled in and SeasonId matches the current season in Model, so
        // this counts as a war of the running season.
        var war = new WarServerModel
        {
            WarId = "war",
            SeasonId = "s2",
            Group1 = new() { GroupId = "ours", Members = { ["me"] = new() { Profile = Rider("me") } } },
            Group2 = new() { GroupId = "theirs", Members = { ["foe"] = new() { Profile = Rider("foe") } } },
        };
        foreach (var index in Enumerable.Range(0, ConquestMapLayout.SectorCount))
        {
            // Only the last sector is held. The others have empty defender ids, which marks them
            // as neutral.
            var held = index == ConquestMapLayout.SectorCount - 1;
            war.MapSectors.Add(
                new WarServerModel.Types.WarMapSector
                {
                    SectorIndex = index,
                    DefenderAccountId = held ? "foe" : "",
                    DefenderGroupId = held ? "theirs" : "",
                    Defender = new() { NumCharsAllowed = 3, BattleChars = { [0] = new() } },
                }
            );
        }
        // The first attacker goes to sector 0 and the second to sector 1, and null leaves a sector
        // without an attack. Sector 0 can thus be free while a fight goes on next to it.
        foreach (var (index, attacker) in new[] { (0, sectorAttacker), (1, otherAttacker) })
            if (attacker is not null)
                war.MapSectors[index].Attack = new()
                {
                    AttackerAccountId = attacker,
                    Attacker = new() { BattleChars = { [0] = new() } },
                };
        return war;
    }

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
        // The same model arrives again, as it would on a repeated publication. The count of 1
        // below shows that no second dialog was opened.
        _map.OnConquestModelChanged(none);
        Stage.Step(0.5f);

        Assert.True(UserNotification.IsShowing);
        Assert.Equal(1, Dialogs("conquest.war.ended.title"));
    }

    // No revealed characters: one required defender is one too many.
    [Theory]
    [InlineData("foe", null, 0, 0, "conquest.war.activebattle.title")]
    [InlineData(null, "me", 0, 0, "conquest.war.onebattle.title")]
    [InlineData(null, null, 0, 1, "conquest.war.npc.title")]
    [InlineData(null, null, ConquestMapLayout.SectorCount - 1, 1, "conquest.war.nodefenders.title")]
    public void A_fight_is_refused_or_warned_of_in_the_order_of_the_checks(
        string? sectorAttacker,
        string? otherAttacker,
        int sectorIndex,
        int requiredDefenders,
        string dialog
    )
    {
        // In the first case foe already fights in sector 0, so that battle blocks the start. In
        // the second, sector 0 is free but "me" attacks sector 1, and one battle at a time is
        // allowed. The last two have no attack and one required defender: neutral sector 0 gives
        // the npc dialog, and sector 8, held by foe, the one about missing defenders.
        var conquest = Model(War(sectorAttacker, otherAttacker), requiredDefenders);
        _map.OnConquestModelChanged(conquest);

        _map.StartBattle(conquest.Sectors[sectorIndex]);
        // Half a second lets the dialog appear, since only labels active in the hierarchy are
        // counted.
        Stage.Step(0.5f);

        Assert.Equal(1, Dialogs(dialog));
    }
}
