namespace Brask.Protocol.Tests.Examples;

public sealed class DistrictAndStoryExamples : IWireExamples
{
    public IEnumerable<WireExample> Examples =>
        [
            new("past the reserved numbers", new HomeWire.BuildingValues { Vip = true }, "28 01"),
            new(
                "the clubhouse is the default",
                new HomeWire.UpgradeBuildingRequest { Type = HomeWire.BuildingType.Main },
                ""
            ),
            new(
                "type and price",
                new HomeWire.BuyBuildingUpgradeRequest { Type = HomeWire.BuildingType.BarberShop, Coins = 3 },
                "08 35 10 03"
            ),
            new(
                "the final boss is 10",
                new MissionWire.HuntsServerModel.Types.Hunt.Types.Boss
                {
                    BossId = MissionWire.HuntBossId.HuntBossFinal,
                },
                "08 0A"
            ),
            new(
                "the first boss is the default",
                new MissionWire.HuntsServerModel.Types.Hunt.Types.Boss { BossId = MissionWire.HuntBossId.HuntBoss1 },
                ""
            ),
            new("a free refresh", new MissionWire.RefreshHuntBattlesRequest { HuntId = "a" }, "0A 01 61"),
            new("an empty hint is still a hint", new MissionWire.StartHuntBattleResult { Hint = new() }, "12 00"),
            new(
                "a line-up",
                new MissionWire.StartHuntBossRequest
                {
                    HuntId = "a",
                    BossId = MissionWire.HuntBossId.HuntBoss2,
                    Chars = { [1] = 7 },
                },
                "0A 01 61 10 01 1A 04 08 01 10 07"
            ),
            new(
                "the taunter comes last",
                new CampaignWire.ConstantsServerModel.Types.Chapter
                {
                    OpponentTaunterCharId = 1,
                    OpponentTaunterPoseId = 2,
                    EndDialog = { new GameWire.DialogLine() },
                },
                "3A 00 48 01 50 02"
            ),
            new(
                "a campaign still locked",
                new CampaignWire.CampaignServerModel { ChapterIndex = -1 },
                "10 FF FF FF FF FF FF FF FF FF 01"
            ),
            new(
                "a step and its status",
                new TutorialWire.StepsServerModel
                {
                    Steps = { [(int)TutorialWire.StepType.ContextHuntUnlock] = TutorialWire.StepStatus.Completed },
                },
                "0A 04 08 22 10 02"
            ),
        ];
}
