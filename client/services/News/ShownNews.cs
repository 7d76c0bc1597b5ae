using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Services.News;

/// <summary>What the news tab shows: the current item in the player's language or in English, else a word of our own.</summary>
/// <param name="Date">The item's; null when there is no current item.</param>
public sealed record ShownNews(string Title, string Message, DateTime? Date)
{
    public static ShownNews Of(NewsWire.NewsServerModel model)
    {
        if (model.CurrentNews is not { } news)
        {
            Log.Info("AChatViewPage.RefreshNews() - no news to display");
            return Fallback();
        }
        var text = Titled(Locale.GetSystemLanguage()) ?? Titled(Wire.Language.En);
        // An item that has no text to show still has its date: the fallback words stand in for its text only.
        var date = news.Dt?.ToSystem();
        return text is null ? Fallback() with { Date = date } : new(text.Title, text.Message, date);

        NewsWire.NewsServerModel.Types.News.Types.LangMessage? Titled(Wire.Language language) =>
            news.LangMessages.TryGetValue((int)language, out var entry) && entry.Title.Length > 0 ? entry : null;
    }

    private static ShownNews Fallback() =>
        new(Localizer.Get("news.fallback.title"), Localizer.Get("news.fallback.content"), null);
}
