/*
 * Drives buttons, toggles, sliders and drop-downs through simulated pointer input and checks their
 * values, events and visuals. Each test builds a small tree, shows it, then clicks or pulls at a
 * node or a screen position. Positions count from the bottom left of the screen, so the expected
 * numbers follow from the sizes given in the tree.
 */
namespace Brask.Engine.Tests;

public sealed class ControlTests : UiTest
{
    [Fact]
    public void ALockedButtonStillTakesTheTap()
    {
        var heard = new List<string>();
        // The button sits inside a clickable parent, so a tap it let through while locked would be
        // heard as "behind".
        Show(Box().With(new Button(), out var button).Size(100))
            .SetParent(Show(Ui.Node("Behind").OnClick(() => heard.Add("behind"))));
        button.Clicked += () => heard.Add("clicked");
        button.Refused += () => heard.Add("refused");

        Click(button.Node);
        Root.Attach(new GroupFader { Interactable = false });
        Click(button.Node);

        Assert.Equal(["clicked", "refused"], heard);
    }

    [Fact]
    public void AToggleReportsClicksButNotSilentChanges()
    {
        var changes = new List<bool>();
        Show(Ui.Node("Toggle", Box().As(out var mark)).With(new Toggle { Mark = mark }, out var toggle));
        toggle.Changed += changes.Add;
        Assert.False(mark.IsActive);

        toggle.SetSilently(true);
        Assert.True(mark.IsActive);
        // The toggle is on after the silent change, so this click turns it off and reports false.
        Click(toggle.Node);

        Assert.Equal([false], changes);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsUpToItsEnd()
    {
        var track = Ui.Node("Slider", Box().As(out var fill)).Size(420, 40).Padding(10).At(Anchor.BottomLeft);
        Show(track.With(new Slider { Fill = fill, WholeNumbers = true }, out var slider));
        slider.SetRange(2, 6);

        // Padding leaves 400 units for 4 steps. At x = 125 the pointer is 115 along, which is 3.15
        // and rounds to 3, one step of 100.
        Click(new Vector2(125, 20));
        Assert.Equal((3, 100), (slider.Value, fill.Size.X));

        Pull(new Vector2(125, 20), new Vector2(900, 500));
        Assert.Equal((6, 400), (slider.Value, fill.Size.X));
    }

    [Theory]
    [InlineData(500, 375)]
    [InlineData(100, 175)]
    public void ADropDownUnfoldsWhereThereIsRoomAndEscapesItsMask(float bottom, float lastRowY)
    {
        var caption = new Label();
        var dropDown = new DropDown
        {
            Caption = caption,
            Options = ["Game", "Shop", "Start"],
            BuildPanel = Box,
            BuildOption = (_, _) => Box().Height(50),
        };
        Show(Ui.Node("Row", Ui.Draw(caption).With(dropDown)).Size(200, 50).At(Anchor.BottomLeft, 0, bottom).Clipped());

        Click(dropDown.Node);
        // A click away from the panel closes it and leaves the choice alone.
        Click(new Vector2(1000));
        Assert.Equal((false, "Game"), (dropDown.IsOpen, caption.Text));

        Click(dropDown.Node);
        Click(new Vector2(100, lastRowY));
        Assert.Equal((false, 2, "Start"), (dropDown.IsOpen, dropDown.Index, caption.Text));
    }
}
