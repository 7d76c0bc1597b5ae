/*
 * Shows what ShownNews.Of picks from each news model it receives, starting from the top again, and
 * switches the shared input line off when the page is enabled.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.News;

namespace Brask.Views.Chat;

/// <summary>The latest news, in the player's language where it has been written in it.</summary>
public sealed class NewsPage : AChatViewPage, NewsServiceModel.INewsServerModelChanged
{
    public const Wire.Language LangDefault = Wire.Language.En;

    public required Label textComponentTitle;
    public required Label textComponentDate;
    public required Label textComponentContent;
    public required ScrollView scroller;

    public override ChatViewPage ChatViewPage => ChatViewPage.News;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        bottomLine.SetInteractable(false);
    }

    public void OnNewsServerModelChanged(NewsWire.NewsServerModel news)
    {
        var shown = ShownNews.Of(news);
        // News without a date hides the date line.
        textComponentDate.Node.SetActive(shown.Date is not null);
        // Escaped, so that markup characters in the news appear as plain text.
        textComponentTitle.Text = RichText.Escape(shown.Title);
        textComponentDate.Text = shown.Date?.FormatShortDayTime() ?? "";
        textComponentContent.Text = RichText.Escape(shown.Message);
        scroller.JumpToStart();
    }
}
