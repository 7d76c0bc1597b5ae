/*
 * Shows a widget on the test surface and taps a node by pressing and releasing at its centre.
 */
namespace Brask.Client.Tests.Widgets;

public abstract class WidgetTest : AppOnStageTest
{
    protected UiNode Show(UiNode widget)
    {
        Surface.Add(widget);
        Stage.Step(0);
        return widget;
    }

    protected void Tap(UiNode node)
    {
        // The centre becomes a fraction of the surface and then pixels, so a node in the middle
        // gives half the screen size.
        var pixel = (node.BoundsIn(Surface).Center - Surface.Rect.Min) / Surface.Size * Screen.Size;
        Down(pixel.X, pixel.Y);
        Up(pixel.X, pixel.Y);
    }
}
