/*
 * Checks the container widgets: tabs, a shaking lock, a sliding side panel, a pager and a centred
 * grid. Each test shows one widget, drives it with taps or method calls, and steps the stage to
 * let animations run. Several tests hide a widget in the middle of its work and show it again,
 * because animations and promises must not be left half done.
 */
using Brask.Shared;
using Brask.Shared.CustomUi;
using static Brask.Shared.CustomUi.CenteredGridLayoutGroup;

namespace Brask.Client.Tests.Widgets;

public sealed class PanelTests : WidgetTest
{
    [Fact]
    public void TappingAnotherTabSelectsItOnce()
    {
        Show(Theme.Tabs(Theme.Tab(out var left, "A"), Theme.Tab(out var middle, "B"), Theme.Tab(out var right, "C")));
        var selections = 0;
        right.SetSelectedCallback(() => selections++);
        left.Select();

        Tap(right.Node);
        // The tab is already selected by now, so this second tap must not call back again.
        Tap(right.Node);

        Assert.Equal(1, selections);
        Assert.All([left, middle], tab => Assert.False(tab.IsSelected || tab.button.IsEnabled));
    }

    [Fact]
    public void ALockShakesAgainWhenItIsShownAgainUntilItBursts()
    {
        Show(Theme.ShakingLock(out var padlock));
        bool IsLifted() => padlock.lockImage.Node.LocalScale.X > 1;
        padlock.SetShaking(true);
        Stage.StepFor(1.7f);
        // Hiding stops the shake while the lock is enlarged, so its scale has to be put back at
        // once.
        padlock.Node.SetActive(false);
        Assert.False(IsLifted());

        // SetShaking is not called again; the lock must remember that it was shaking.
        padlock.Node.SetActive(true);
        Stage.StepFor(1.7f);
        Assert.True(IsLifted());

        padlock.StartRoutine(padlock.DoUnlock());
        Stage.StepFor(0.1f);
        Assert.Equal(
            (false, false, true),
            (IsLifted(), padlock.lockImage.IsRunning, padlock.particleSystems[0].Emitter.IsPlaying)
        );
    }

    [Fact]
    public void TheSidePanelNarrowsTheMainOneAndEveryPromiseEnds()
    {
        Show(Theme.Sliding(out var panel, Ui.Node("A").As(out var main), Ui.Node("B").As(out var side)).Size(900));
        var opening = panel.OpenSidePanel();
        // Asking again while the panel is opening returns the running promise and starts no second
        // slide.
        Assert.Same(opening, panel.OpenSidePanel());
        Stage.StepFor(0.3f);
        Assert.False(opening.IsPending);
        Assert.Equal(600, main.Size.X, 0.01f);
        // Bounds are measured from the middle of the panel, so its right edge lies at 900 / 2 =
        // 450 and the side panel is fully in view.
        Assert.Equal(450, side.BoundsIn(panel.Node).Right, 0.01f);

        // These three cover a slide cut short by its opposite, one cut short by hiding, and one
        // asked for while hidden. A promise left pending would keep its waiter stuck.
        var interrupted = panel.CloseSidePanel();
        var hiddenMidway = panel.OpenSidePanel();
        panel.Node.SetActive(false);
        var whileHidden = panel.CloseSidePanel();
        Assert.All([interrupted, hiddenMidway, whileHidden], promise => Assert.False(promise.IsPending));
        Assert.Equal(900, main.Size.X, 0.01f);
    }

    [Fact]
    public void ThePagerIgnoresTapsWhileItSlidesAndStartsOverWhenShownAgain()
    {
        UiNode[] pages = [Ui.Node("One"), Ui.Node("Two"), Ui.Node("Three")];
        // Single throws unless exactly one page is active, so reading the name checks that as
        // well.
        string Shown() => pages.Single(page => page.IsActive).Name;
        Show(Theme.Pager(out var pager, pages));
        var hidings = 0;
        pager.SetOnDisableCallback(() => hidings++);
        Assert.False(pager.leftButton.IsRunning);

        Tap(pager.rightButton.Node);
        // This tap falls within the first slide. If it counted, the pager would end up at Three.
        Tap(pager.rightButton.Node);
        Stage.StepFor(1);
        Assert.Equal("Two", Shown());

        pager.Node.SetActive(false);
        pager.EnableLooping();
        pager.Node.SetActive(true);
        Stage.Step(0);
        Assert.Equal(("One", Vector2.Zero), (Shown(), pages[0].AnchoredPosition));
        // With looping on, going left from the first page leads to the last.
        Tap(pager.leftButton.Node);
        Stage.StepFor(1);
        Assert.Equal("Three", Shown());

        // The pager has now been hidden twice, once itself and once through its parent, yet the
        // callback runs once in total and the pager does not come back with its parent.
        Surface.SetActive(false);
        Surface.SetActive(true);
        Assert.False(pager.IsRunning);
        Assert.Equal(1, hidings);
    }

    [Theory]
    [InlineData(VerticalAlignment.TopToBot, 100)]
    [InlineData(VerticalAlignment.BotToTop, -100)]
    public void TheIncompleteRowOfAGridIsCentred(VerticalAlignment direction, float firstRow)
    {
        // Centres 120 apart with 20 of spacing mean cells 100 wide, so three fill the row: 3 × 100
        // + 2 × 20 = 340. Seven cells make rows of three, three and one, and the last cell sits
        // alone at x = 0.
        var cells = Enumerable.Range(0, 7).Select(_ => Ui.Node("Cell")).ToList();
        var layout = new CenteredGridLayoutGroup { verticalAlignment = direction, spacing = new Vector2(20, 0) };
        var grid = Show(Ui.Node("Grid", cells).Size(340, 300).With(layout));

        Assert.Equal(new Vector2(-120, firstRow), Vector2.Round(cells[0].BoundsIn(grid).Center));
        Assert.Equal(new Vector2(0, -firstRow), Vector2.Round(cells[6].BoundsIn(grid).Center));
    }
}
