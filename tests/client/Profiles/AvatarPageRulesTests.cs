/*
 * Pins down small text and choice rules of the profile and settings pages: which e-mail addresses
 * pass, which language's legal page is picked, what rank a stale club card gives, and how battle
 * results read. The methods under test are static and are called directly, so the class does
 * without the framework fixture. The battle test alone sets up a stage, texts and a culture, and
 * puts the culture back afterwards.
 */
using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Views.AvatarPage;

namespace Brask.Client.Tests.Profiles;

public sealed class AvatarPageRulesTests
{
    /// <summary>
    /// A host without a dot passes, while a host that starts with a hyphen does not. Blanks around
    /// the address are refused, not trimmed. The row with the line break matters because $ in a
    /// .NET pattern also matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("rider@example.org", true)]
    [InlineData("o'neil+road@mail.example.co", true)]
    [InlineData("rider@localhost", true)]
    [InlineData("rider @example.org", false)]
    [InlineData("rider@", false)]
    [InlineData("rider.example.org", false)]
    [InlineData("rider@-example.org", false)]
    [InlineData(" rider@example.org", false)]
    [InlineData("rider@example.org\n", false)]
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

        // German has a page of its own, French falls back to the English one, and with no English
        // page either the result is null, which callers have to expect.
        Assert.Equal("https://example.org/de", SettingsContent.PickAddress(urls, Wire.Language.De));
        Assert.Equal("https://example.org/en", SettingsContent.PickAddress(urls, Wire.Language.Fr));
        Assert.Null(SettingsContent.PickAddress(new Dictionary<int, string>(), Wire.Language.Fr));
    }

    [Fact]
    public void ACachedClubCardThatDoesNotListThePlayerShowsNoRank()
    {
        var player = new ProfileWire.Profile { AccountId = "rider" };
        // The card lists someone else, so looking up the rider finds no member and must end in a
        // dash, not in an exception.
        var card = new GroupWire.GroupProfile
        {
            GroupId = "club",
            Members = { new GroupWire.GroupProfile.Types.Member { AccountId = "someone else" } },
        };

        Assert.Equal("-", ProfileContent.RankText(player, card));
    }

    /// <summary>
    /// The total comes first, then the share of won battles: 3 won and 1 lost give 4 and 75 %, 1
    /// won and 2 lost give 3 and 33 %. Exactly half is orange, more is positive, less is negative.
    /// The blank before the bracket stays outside the colour.
    /// </summary>
    public static TheoryData<int, int, string> Battles =>
        new()
        {
            { 0, 0, "0" },
            { 10, 10, "20 " + "(50 % won)".Color(Colors.StandardOrange) },
            { 3, 1, "4 " + "(75 % won)".Color(Colors.DefaultPositive) },
            { 1, 2, "3 " + "(33 % won)".Color(Colors.DefaultNegative) },
            { 1500, 0, "1,500 " + "(100 % won)".Color(Colors.DefaultPositive) },
        };

    /// <summary>Only the share is coloured, and a player without battles shows none.</summary>
    [Theory]
    [MemberData(nameof(Battles))]
    public void BattlesShowTheShareWonInItsColour(int won, int lost, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected "1,500" uses the invariant group separator, which the culture of the
        // machine could change.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var stage = new Stage();
        try
        {
            var english = new Dictionary<string, string> { ["domination.won"] = "won" };
            // The word "won" in the expected texts comes from this entry, as the formatter looks
            // it up by key.
            Localizer.Texts.Apply(new() { LangTexts = { [(int)Wire.Language.En] = new() { Texts = { english } } } });

            Assert.Equal(expected, ProfileContent.FormatBattles(won, lost));
        }
        finally
        {
            // Runs after a failed assertion too, so the invariant culture does not leak into other
            // code.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
