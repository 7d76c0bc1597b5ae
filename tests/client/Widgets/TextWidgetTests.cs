using Brask.Core.Extensions;
using Brask.Shared;

namespace Brask.Client.Tests.Widgets;

public sealed class TextWidgetTests : WidgetTest
{
    [Fact]
    public void AMarqueeMovesOnlyATextThatIsTooLongAndNeverRunsOut()
    {
        var box = Show(Theme.Marquee(out var marquee, Theme.Body("Short")).Width(200));
        List<Rect> Copies() =>
            [.. box.FindAllBelow<Label>().Where(label => label.IsRunning).Select(label => label.Node.BoundsIn(box))];
        Stage.StepFor(1);
        Assert.Equal(box.Rect.Left + marquee.spacing, Assert.Single(Copies()).Left, 0.01f);

        marquee.SetText("A line that is much too long for its box");
        Stage.StepFor(1);
        for (var second = 0; second < 20; second++)
        {
            var before = Copies()[0].Left;
            Stage.StepFor(1);
            Assert.NotEqual(before, Copies()[0].Left);
            Assert.True(Copies()[0].Left <= box.Rect.Left + marquee.spacing && Copies()[^1].Right >= box.Rect.Right);
        }
    }

    [Theory]
    [InlineData("https://example.org/rules", 1)]
    [InlineData("file:///bin/sh", 0)]
    public void OnlyWebLinksOpen(string address, int expected)
    {
        var opened = 0;
        Host.Browser = _ => opened++;
        Tap(Show(Theme.Body("the rules".LinkTo(address)).WithLinks().At(Anchor.Center)));
        Assert.Equal(expected, opened);
    }

    [Fact]
    public void AKeyDoesNotOverwriteWhatAControllerWroteBeforeTheLabelWasShown()
    {
        var text = Theme.Body(out var label, Caption.TextKey("maintenance.bundleupdatetitle"));
        label.Text = "Written";
        Show(text);
        Show(Theme.Body(out var untouched, Caption.TextKey("maintenance.bundleupdatetitle")));
        Assert.Equal(("Written", "Update available"), (label.Text, untouched.Text));
    }
}
