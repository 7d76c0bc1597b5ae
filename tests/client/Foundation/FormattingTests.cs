/*
 * Checks how amounts, sizes, times, names and costs become text, and how translated texts are
 * looked up and filled in. The constructor sets the invariant culture and loads the unit texts
 * into the shared Localizer, which the formatters read; Dispose puts the culture back and then
 * disposes the stage. The lookup tests build their own TextLookup, so they do not depend on the
 * shared texts.
 */
using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Translation;
using static Brask.Core.Extensions.StringExtensions;

namespace Brask.Client.Tests.Foundation;

public sealed class FormattingTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public FormattingTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Localizer.Texts.Apply(
            Model(
                (
                    Wire.Language.En,
                    new()
                    {
                        ["shared.shortnum.thousand"] = "K",
                        ["shared.shortnum.million"] = "M",
                        ["shared.shortnum.billion"] = "B",
                        ["shared.time.secondshort"] = "s",
                        ["shared.time.minuteshort"] = "m",
                        ["shared.time.hourshort"] = "h",
                        ["shared.time.dayshort"] = "d",
                        ["shared.naturaltime.secondsago"] = "just now",
                        ["shared.naturaltime.minutesago"] = "&&time&& minutes ago",
                        ["shared.naturaltime.hoursago"] = "&&time&& hours ago",
                    }
                )
            )
        );
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _stage.Dispose();
    }

    /// <summary>
    /// Digits are cut, not rounded, to three: 999,999 stays 999K and never reads 1000K. 1,150 and
    /// 4,350,000 are here because 1.15 × 100 and 4.35 × 100 fall just below 115 and 435 in floating
    /// point, and a plain cut would lose a hundredth. Past billions there is no larger unit, so the
    /// number grows instead.
    /// </summary>
    [Theory]
    [InlineData(999.9, "999")]
    [InlineData(1_000, "1.00K")]
    [InlineData(1_150, "1.15K")]
    [InlineData(1_999, "1.99K")]
    [InlineData(99_999, "99.9K")]
    [InlineData(999_999, "999K")]
    [InlineData(4_350_000, "4.35M")]
    [InlineData(1.5e12, "1500B")]
    [InlineData(-1_500, "-1.50K")]
    [InlineData(-0.5, "-0")]
    public void AmountsAreCutExactly(double amount, string text) => Assert.Equal(text, Utils.ShortNum(amount));

    [Fact]
    public void AmountsFollowTheCultureAndMayCarryASign()
    {
        // A culture made from an empty name is a copy that can be changed, while
        // CultureInfo.InvariantCulture is read-only.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Assert.Equal(("+1,23K", "+0"), (Utils.ShortNum(1_234, signed: true), Utils.ShortNum(0, signed: true)));
    }

    /// <summary>
    /// The unit changes at 1024, so 1023 keeps four digits. A negative size counts as zero, and
    /// terabytes are the last unit.
    /// </summary>
    [Theory]
    [InlineData(-5, "0.00B")]
    [InlineData(1_023, "1023B")]
    [InlineData(1_024, "1.00KB")]
    [InlineData(15 * 1024 * 1024, "15.0MB")]
    [InlineData(2048d * 1024 * 1024 * 1024 * 1024, "2048TB")]
    public void SizesKeepThreeDigits(double bytes, string text) => Assert.Equal(text, Utils.FileSize(bytes));

    /// <summary>
    /// Smaller units are cut off, so 59.9 seconds read 59. From 100 days on the hours are dropped
    /// as well, and a negative span reads as zero.
    /// </summary>
    [Theory]
    [InlineData("-01:00:00", "00m 00s")]
    [InlineData("00:00:59.9", "00m 59s")]
    [InlineData("01:05:59", "01h 05m")]
    [InlineData("3.00:59:00", "03d 00h")]
    [InlineData("99.23:00:00", "99d 23h")]
    [InlineData("100.05:00:00", "100d")]
    public void SpansShowTheirTwoLargestUnits(string span, string text) =>
        Assert.Equal(text, TimeSpan.Parse(span).Format());

    /// <summary>
    /// Anything under two minutes, or in the future, is "just now". Minutes and hours are rounded:
    /// 3,580 / 60 = 59.7 gives 60, and 86,340 / 3,600 = 23.98 gives 24. From exactly one day on,
    /// the date is shown.
    /// </summary>
    [Theory]
    [InlineData(-5, "just now")]
    [InlineData(119, "just now")]
    [InlineData(120, "2 minutes ago")]
    [InlineData(3_580, "60 minutes ago")]
    [InlineData(86_340, "24 hours ago")]
    [InlineData(86_400, "03/03/2026")]
    public void ThePastIsToldInWordsUpToADay(int secondsAgo, string text)
    {
        var noonOnMarchFourth = new DateTime(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);
        var time = noonOnMarchFourth.AddSeconds(-secondsAgo);
        // The cases count back from the stage's server time, so this fails first if that clock
        // ever starts elsewhere.
        Assert.Equal(noonOnMarchFourth, App.ServerNow);
        Assert.Equal(text, time.FormatNaturalTime());
    }

    /// <summary>
    /// Length is checked first, then whitespace, then the pattern. "J0e  Smith" has all three
    /// faults, but its 10 characters exceed 8, so only the length is reported.
    /// </summary>
    [Theory]
    [InlineData("Big Joe", Result.Ok)]
    [InlineData("Jo", Result.ErrorLength)]
    [InlineData("J0e  Smith", Result.ErrorLength)]
    [InlineData("J0\t e", Result.ErrorWhitespace)]
    [InlineData("J0e", Result.ErrorLetters)]
    public void ANameIsRefusedForItsFirstFault(string name, Result result) =>
        Assert.Equal(result, name.ValidationResult(3, 8, "^[A-Za-z ]+$"));

    [Fact]
    public void TypedTextIsCountedAndFilteredByWhatAReaderSees()
    {
        // An e with a combining accent and an emoji are four UTF-16 units but two characters to a
        // reader.
        Assert.True("e\u0301\U0001F600".CheckLength(2, 2));
        // What the body font cannot draw is dropped, here three emoji, while the Cyrillic letter
        // stays.
        Assert.Equal("aж b", "a\U0001F600\U0001F600ж b".StripInvalidGlyphs(Font.Body));
        Assert.Equal(("Big", " Joe Smith"), "Big Joe Smith".DivideName());
        // Without the separator the whole text is the first part and the second is empty.
        Assert.Equal((("a.b", "c"), ("a", "")), ("a.b.c".SplitAtLast('.'), "a".SplitAtLast('.')));
    }

    [Fact]
    public void CostsListOnlyTheWaresThatAreNeeded()
    {
        var wares = new GameWire.WaresVector
        {
            Money = 1_500,
            Material = -3,
            Medicine = 2,
        };
        // Material is negative and munition is unset, so neither is listed. The flag moves only
        // the money's sprite in front of its number.
        Assert.Equal("<sprite=0>1.50K|2<sprite=1>", wares.ToSimpleString(prependMoney: true, "|"));
        Assert.Equal("1.50K<sprite=6> 2<sprite=7>", wares.ToWaresString());
    }

    [Fact]
    public void ATextComesFromThePlayersLanguageThenEnglishAndBuiltInTextsOnlyStandInForAllOfEnglish()
    {
        var texts = new TextLookup(Wire.Language.De);
        var german = (Wire.Language.De, new Dictionary<string, string> { ["a"] = "Ah", ["b"] = "" });
        // No texts have been applied yet, so the built-in ones answer.
        Assert.Equal("Cancel", texts.Get("dialog.cancel"));

        texts.Apply(Model(german, (Wire.Language.En, new() { ["a"] = "Ay", ["b"] = "Bee" })));
        // The German "b" is empty, which counts as missing and falls through to English.
        Assert.Equal(("Ah", "Bee"), (texts.Get("a"), texts.Get("b")));
        // Once any English is loaded, a key it lacks gives a visible error, even though a built-in
        // text exists.
        Assert.Equal("#ERROR-Key(De_dialog.cancel)", texts.Get("dialog.cancel"));

        // Apply replaces the earlier texts instead of adding to them. English is gone, so the
        // built-in texts answer again.
        texts.Apply(Model(german));
        Assert.Equal(("Ah", "Cancel"), (texts.Get("a"), texts.Get("dialog.cancel")));
    }

    /// <summary>
    /// The values go in one after the other: "a" becomes &amp;&amp;x&amp;&amp;, which the next step
    /// turns into 1.5. &amp;&amp;X&amp;&amp; stays because case matters, and null leaves nothing.
    /// </summary>
    [Fact]
    public void PlaceholdersAreFilledInOrderAndByExactName() =>
        Assert.Equal(
            "1.5 1.5 &&X&& []",
            TextLookup.Inject("&&a&& &&x&& &&X&& [&&none&&]", ("a", "&&x&&"), ("x", 1.5), ("none", null))
        );

    private static TranslationsServerModel Model(
        params (Wire.Language Language, Dictionary<string, string> Texts)[] languages
    )
    {
        var model = new TranslationsServerModel();
        languages.ForEach(entry => model.LangTexts[(int)entry.Language] = new() { Texts = { entry.Texts } });
        return model;
    }
}
