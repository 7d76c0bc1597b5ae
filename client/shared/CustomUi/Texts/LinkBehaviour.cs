/*
 * Tints a link while it is pressed and opens it on a click. The pressed index is held from pointer
 * down to pointer up, so that the same link gets its colour back.
 */
namespace Brask.Shared.CustomUi;

/// <summary>Opens the links of a label in the browser, which takes web addresses only.</summary>
public sealed class LinkBehaviour : UiComponent, IPressHandler, IClickHandler
{
    private const int NoLink = -1;

    public required Label label;
    public Color linkColor;

    private int _lastLinkIndex = NoLink;

    public void OnPointerDown(PointerEvent pointer)
    {
        _lastLinkIndex = LinkUnder(pointer);
        ColorPressedLink(Colors.BtnPressDown);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Comes before the reset, because ColorPressedLink does nothing once the index is NoLink.
        ColorPressedLink(linkColor);
        _lastLinkIndex = NoLink;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Looked up afresh, as OnPointerUp clears the remembered index.
        if (LinkUnder(pointer) is not NoLink and var link)
        {
            WebPages.Open(label.Links[link]);
        }
    }

    private int LinkUnder(PointerEvent pointer) =>
        label.Node.ScreenToLocal(pointer.Position) is { } point ? label.LinkAt(point) : NoLink;

    private void ColorPressedLink(Color color)
    {
        if (_lastLinkIndex != NoLink)
        {
            label.SetLinkColor(_lastLinkIndex, color);
        }
    }
}
