namespace Brask.Protocol.Tests.Examples;

public sealed class GameExamples : IWireExamples
{
    private const string DoubleOne = "00 00 00 00 00 00 F0 3F";
    private const string FloatOne = "00 00 80 3F";

    public IEnumerable<WireExample> Examples =>
        [
            new("zero", GameWire.WaresVector.Zero, ""),
            new("one", GameWire.WaresVector.One, $"09 {DoubleOne} 11 {DoubleOne} 19 {DoubleOne} 21 {DoubleOne}"),
            new("the empty reward has wares", GameWire.Reward.EmptyReward, "6A 02 0A 00"),
            new(
                "currencies",
                new GameWire.Reward
                {
                    Coins = 1,
                    StyleTokens = 2,
                    Fame = 3,
                    LeaguePins = 4,
                    HolidayTokens = 5,
                },
                "18 01 30 02 38 03 50 04 58 05"
            ),
            new(
                "the template comes last",
                new GameWire.Reward.Types.Weapon
                {
                    TemplateId = "a",
                    Quality = GameWire.ItemQuality.Epic,
                    ReqLevel = 3,
                    ItemLevel = 4,
                },
                "10 02 18 03 20 04 2A 01 61"
            ),
            new(
                "the chance comes last",
                new GameWire.RewardTemplate.Types.Coins
                {
                    Chance = 1,
                    Min = 2,
                    Max = 3,
                },
                $"08 02 10 03 1D {FloatOne}"
            ),
            new(
                "the chance comes first",
                new GameWire.RewardTemplate.Types.TokenXps
                {
                    Chance = 1,
                    Min = 2,
                    Max = 3,
                },
                $"0D {FloatOne} 10 02 18 03"
            ),
            new(
                "the last of the old forms",
                new GameWire.RewardTemplate.Types.Wares { UnboundDeprecated = new() },
                "12 00"
            )
            {
                AlsoReads = ["0A 00 12 00"],
            },
            new("ids are packed", new GameWire.RewardTemplateLite { PossibleCharIds = { 1, 300 } }, "0A 03 01 AC 02")
            {
                AlsoReads = ["08 01 08 AC 02"],
            },
            new(
                "first and last slot",
                new GameWire.CharAppearance
                {
                    Gender = GameWire.Gender.Female,
                    Head = 2,
                    Weapon = 3,
                },
                "08 01 10 02 88 01 03"
            ),
            new(
                "late additions",
                new BattleWire.Char
                {
                    Scale = 1,
                    StartParagon = 1,
                    EndParagon = 2,
                    TraitFlags = 3,
                    TraitHealed = 1,
                },
                $"90 01 01 98 01 02 A5 01 {FloatOne} A8 01 03 BD 01 {FloatOne}"
            ),
            new(
                "one shot",
                new BattleWire.Battle
                {
                    DateTime = new(),
                    Winner = BattleWire.PartyType.Defender,
                    TraitReward = new(),
                    Turns =
                    {
                        new BattleWire.Battle.Types.Turn
                        {
                            Defender =
                            {
                                new BattleWire.Battle.Types.Turn.Types.SubTurn
                                {
                                    Attacking = 7,
                                    Defending = 8,
                                    Damage = 1,
                                },
                            },
                        },
                    },
                },
                $"20 01 42 0B 12 09 08 07 10 08 1D {FloatOne} 4A 00 52 00"
            ),
        ];
}
