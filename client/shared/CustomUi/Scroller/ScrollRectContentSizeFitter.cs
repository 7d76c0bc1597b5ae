namespace Brask.Shared.CustomUi.Scroller;

/// <summary>Centres the content of a horizontal scroll view, and holds it still, for as long as all of it fits.</summary>
public sealed class ScrollRectContentSizeFitter : UiComponent
{
    public required ScrollView scrollRect;

    protected override void OnAttached()
    {
        scrollRect.Content.SizeChanged += Fit;
        scrollRect.Viewport.SizeChanged += Fit;
    }

    private void Fit(Vector2 changedSize)
    {
        var (content, viewportWidth) = (scrollRect.Content, scrollRect.Viewport.Size.X);
        scrollRect.Enabled = content.Size.X > viewportWidth;
        if (!scrollRect.Enabled)
        {
            content.AnchoredPosition = new Vector2((viewportWidth - content.Size.X * (1 - content.Pivot.X)) / 2, 0);
        }
    }
}
