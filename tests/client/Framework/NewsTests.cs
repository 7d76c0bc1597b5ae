/*
 * Checks how ShownNews.Of chooses the title and date for the news tab. The theory sets the device
 * language, builds an item with a local and an English text, and expects the local title, then the
 * English one, then the localizer's fallback. The other test passes a model with no news and
 * expects a null date.
 */
using Brask.Core.Services.News;
using Brask.Core.System;
using Brask.Core.Utilities;
using Language = Generated.Zentu.Types.Language;
using News = Generated.Quarrin.Services.News.NewsServerModel.Types.News;

namespace Brask.Client.Tests.Framework;

public class NewsTests : FrameworkTest
{
    [Theory]
    [InlineData("de", "Hallo", "Hello", "Hallo")]
    [InlineData("de", "", "Hello", "Hello")]
    [InlineData("pl", "Cześć", "Hello", "Hello")]
    [InlineData("de", "", "", null)]
    public void The_news_comes_in_the_players_language_or_in_English_or_not_at_all(
        string device,
        string localTitle,
        string englishTitle,
        string? shown
    )
    {
        Host.Device = Host.Device with { Language = device };
        // The Polish row has a filled Polish title and still expects the English one, so a text in
        // the device's language is not enough by itself.
        var local = device == "de" ? Language.De : Language.Pl;
        var news = new News
        {
            NewsId = "7",
            Dt = Wire.DateTime.FromSystem(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)),
            LangMessages =
            {
                [(int)local] = new() { Title = localTitle, Message = "lokal" },
                [(int)Language.En] = new() { Title = englishTitle, Message = "english" },
            },
        };

        var text = ShownNews.Of(new() { CurrentNews = news });

        // A null in the row stands for the fallback title, which is looked up while the row's
        // device language is set.
        Assert.Equal(shown ?? Localizer.Get("news.fallback.title"), text.Title);
        // The date is the item's, even where the fallback words stand in for its text.
        Assert.Equal(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc), text.Date);
    }

    [Fact]
    public void Without_news_the_tab_says_so_and_shows_no_date() => Assert.Null(ShownNews.Of(new()).Date);
}
