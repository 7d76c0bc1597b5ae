using Generated.Quarrin.Services.Character;

namespace Brask.Protocol.Tests.Examples;

public sealed class CrewExamples : IWireExamples
{
    private const string FloatOne = "00 00 80 3F";

    private const uint OneTraitOfEachKind = (uint)(
        TraitFlag.StatDamage | TraitFlag.AgainstFactionLobos | TraitFlag.ModeMissionHunt | TraitFlag.TeamLoot
    );

    public IEnumerable<WireExample> Examples =>
        [
            new("no field 1", new HealCharRequest { CharIds = { 7 } }, "12 01 07") { AlsoReads = ["10 07"] },
            new("coins come first", new BuyCharHealingRequest { CharIds = { 7 }, Coins = 30 }, "10 1E 1A 01 07")
            {
                AlsoReads = ["10 1E 18 07"],
            },
            new("coins come first", new FinishCharHealingRequest { CharIds = { 7 }, Coins = 30 }, "10 1E 1A 01 07")
            {
                AlsoReads = ["10 1E 18 07"],
            },
            new("ids come first", new InstantCharsHealingRequest { CharIds = { 7 }, Coins = 30 }, "0A 01 07 10 1E")
            {
                AlsoReads = ["08 07 10 1E"],
            },
            new(
                "floats among integers",
                new ApplyTokenXpResult
                {
                    UsedXp = 1,
                    StartLevel = 2,
                    EndLevel = 3,
                    StartXp = 1,
                    EndXp = 1,
                    StartParagon = 4,
                    EndParagon = 5,
                },
                $"0D {FloatOne} 10 02 18 03 25 {FloatOne} 2D {FloatOne} 30 04 38 05"
            ),
            new("one trait of each kind", new SetAvatarTraitsRequest { Traits = OneTraitOfEachKind }, "08 91 A0 40"),
            new("an empty gift is still written", new MarkRevealedResult { MunitionUnlocked = new() }, "12 00"),
            new(
                "one entry an id",
                new ScrapWeaponsRequest { WeaponIds = { "c", "a", "b" } },
                "0A 01 63 0A 01 61 0A 01 62"
            ),
            new("an emptied team", new SetTeamRequest { TeamId = 2 }, "08 02"),
            new("members are packed", new SetTeamRequest { TeamId = 2, CharIds = { 1, 2 } }, "08 02 12 02 01 02")
            {
                AlsoReads = ["08 02 10 01 10 02"],
            },
            new("ids are packed", new EquipAppearanceItemsRequest { AppearanceIds = { 1, 2 } }, "0A 02 01 02")
            {
                AlsoReads = ["08 01 08 02"],
            },
            new(
                "classes are packed",
                new BattleOpponentTemplate.Types.RandomOpponent
                {
                    AllowedClasses = { GameWire.CharClass.Pumpgun, GameWire.CharClass.Assault },
                },
                "22 02 01 02"
            )
            {
                AlsoReads = ["20 01 20 02"],
            },
            new("the last effect", new Trait { UnlockLevel = 3, TeamHealing = new() }, "18 03 7A 00")
            {
                AlsoReads = ["18 03 52 00 7A 00"],
            },
            new("the last kind of opponent", new BattleOpponentTemplate { Boss = new() }, "1A 00")
            {
                AlsoReads = ["0A 00 1A 00"],
            },
            new(
                "late additions",
                new CharsServerModel.Types.Char
                {
                    Level = 1,
                    ParagonLevel = 2,
                    TokenXp = 1,
                    Training = new(),
                    TraitFlags = 3,
                },
                $"20 01 5A 00 65 {FloatOne} 68 02 70 03"
            ),
            new(
                "numbers with gaps",
                new ConstantsServerModel
                {
                    NumConcurrentTrainings = 1,
                    Xps = { 2, 3 },
                    ItemLevelFactor = 4,
                    CharLevelMax = 5,
                    SetAvatarTraitsCoins = 6,
                },
                "28 01 42 02 02 03 70 04 98 01 05 B0 01 06"
            ),
        ];
}
