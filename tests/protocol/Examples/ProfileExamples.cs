/*
 * Pins field numbers and default handling for profile, garage, achievement and payment messages.
 * WireFormatTests reads the rows through Examples, serializes the message and parses the bytes
 * back. Values within a row mostly differ from one another, so that two swapped field numbers
 * change the bytes and fail the row.
 */
namespace Brask.Protocol.Tests.Examples;

/// <summary>Profiles, achievements and the shop.</summary>
public sealed class ProfileExamples : IWireExamples
{
    /// <summary>
    /// Profile and ProfileServerModel hold similar data under different numbers, so neither row can
    /// be derived from the other: the account id is field 1 in the first and 3 in the second, fame
    /// 10 and 11, league pins 11 and 12, fame level 13 and 14. BattleLost is field 16, the lowest
    /// number whose tag needs two bytes (80 01). The tag A2 06 is 802, field 100 with a length.
    /// Male is zero and leaves the request empty. A map entry is a small message with the key as
    /// field 1 and the value as field 2.
    /// </summary>
    public IEnumerable<WireExample> Examples =>
        [
            new("empty fame marks are present", new ProfileWire.Profile { FameAppearance = new() }, "A2 06 00"),
            new(
                "number order",
                new ProfileWire.Profile
                {
                    AccountId = "a",
                    Created = new(),
                    Slogan = ProfileWire.Slogan.HowYouDoin,
                    GroupId = "g",
                    Fame = 1,
                    FameLevel = 2,
                    LeaguePins = 3,
                    Bike = new(),
                },
                "0A 01 61 1A 01 67 2A 00 30 18 50 01 58 03 62 00 68 02"
            ),
            new(
                "numbered unlike the card",
                new ProfileWire.ProfileServerModel
                {
                    AccountId = "a",
                    Name = "n",
                    GroupId = "g",
                    Fame = 1,
                    FameLevel = 2,
                    LeaguePins = 3,
                    BattleLost = 4,
                },
                "0A 01 6E 1A 01 61 42 01 67 58 01 60 03 70 02 80 01 04"
            ),
            new("the only field is 2", new ProfileWire.GarageServerModel.Types.Decal { DecalId = 5 }, "10 05"),
            new(
                "the only field is 2",
                new ProfileWire.GetProfilesResult { Profiles = { new ProfileWire.Profile() } },
                "12 00"
            ),
            new("male is the default", new ProfileWire.GetRandomNameRequest { Gender = GameWire.Gender.Male }, ""),
            new(
                "levels come before the platform ids",
                new AchievementWire.ConstantsServerModel.Types.Achievement
                {
                    GameCenterId = "c",
                    GooglePlayId = "p",
                    Levels = { [1] = new() { RequiredProgress = 9 } },
                },
                "22 06 08 01 12 02 10 09 2A 01 70 42 01 63"
            ),
            new(
                "products come before the skip price",
                new PaymentWire.ConstantsServerModel
                {
                    CoinsPerHour = 10,
                    SkipBattleCoins = 2,
                    ShopProducts = { ["a"] = new() { Active = true } },
                },
                "08 0A 1A 07 0A 01 61 12 02 48 01 28 02"
            ),
            new(
                "the bonus comes last",
                new PaymentWire.ShopServerModel.Types.PaymentShopProduct
                {
                    Content = new(),
                    VipContent = new(),
                    DtNextRefresh = new(),
                    DtCooldown = new(),
                    EverBought = true,
                },
                "12 00 22 00 2A 00 30 01 3A 00"
            ),
            new(
                "the start comes last",
                new PaymentWire.VipServerModel.Types.Subscription { Since = new(), Grace = true },
                "18 01 22 00"
            ),
        ];
}
