using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Views.AvatarPage;

namespace Brask.Client.Tests.Profiles;

public sealed class AvatarPageRulesTests
{
    [Theory]
    [InlineData("rider@example.org", true)]
    [InlineData("o'neil+road@mail.example.co", true)]
    [InlineData("rider@localhost", true)]
    [InlineData("rider @example.org", false)]
    [InlineData("rider@", false)]
    [InlineData("rider.example.org", false)]
    [InlineData("rider@-example.org", false)]
    [InlineData(" rider@example.org", false)]
    public void AnAddressIsTakenAsWebFormsTakeIt(string address, bool isValid) =>
        Assert.Equal(isValid, AccountContent.IsValidEmail(address));

    [Fact]
    public void ALegalPageInTheDevicesLanguageElseInEnglish()
    {
        var urls = new Dictionary<int, string>
        {
            [(int)Wire.Language.En] = "https://example.org/en",
            [(int)Wire.Language.De] = "https://example.org/de",
        };

        Assert.Equal("https://example.org/de", SettingsContent.PickAddress(urls, Wire.Language.De));
        Assert.Equal("https://example.org/en", SettingsContent.PickAddress(urls, Wire.Language.Fr));
        Assert.Null(SettingsContent.PickAddress(new Dictionary<int, string>(), Wire.Language.Fr));
    }

    [Fact]
    public void ACachedClubCardThatDoesNotListThePlayerShowsNoRank()
    {
        var player = new ProfileWire.Profile { AccountId = "rider" };
        var card = new GroupWire.GroupProfile
        {
            GroupId = "club",
            Members = { new GroupWire.GroupProfile.Types.Member { AccountId = "someone else" } },
        };

        Assert.Equal("-", ProfileContent.RankText(player, card));
    }
}
