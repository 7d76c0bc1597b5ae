/*
 * Checks two designer widgets by driving them on a test stage: a button that cycles through gender
 * values, and a camera with a turntable and zoom. Cycle and Camera build a widget with its parts,
 * show it and hand it back, so each test starts from known state. The cycle tests record what the
 * callback hears in a list and compare the whole order. The camera tests feed drags and then call
 * Step, because the movement is read from the nodes only after a step.
 */
using Brask.DesignerTools.CharacterTool.UI;
using Brask.DesignerTools.CharacterTool.UI.CycleButtons;
using Brask.Shared;
using static Brask.DesignerTools.CharacterTool.UI.CameraController;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Client.Tests.Widgets;

public sealed class DesignerControlTests : WidgetTest
{
    [Fact]
    public void TheCycleWrapsBothWaysAndAnUnknownValueStepsToTheDefault()
    {
        var (button, heard) = Cycle([Gender.Female, Gender.Unisex, Gender.Male]);

        // Setting the value this way updates the label but must leave the callback silent, so the
        // list still starts empty for the steps below.
        button.SetValueWithoutNotify(Gender.Male);
        Assert.Empty(heard);
        Assert.Equal("Male", button.label.Text);

        // Male is last in the list, so Next wraps to Female, the first Previous wraps back to
        // Male, and the second steps on to Unisex.
        button.Next();
        button.Previous();
        button.Previous();
        Assert.Equal([Gender.Female, Gender.Male, Gender.Unisex], heard);

        // The current value, Unisex, is missing from the new list. Next then gives Male, which is
        // not in the list either, so the result is the default and not the first entry.
        button.RefreshData([Gender.Female]);
        button.Next();
        Assert.Equal(Gender.Male, button.CurrentValue);
    }

    [Fact]
    public void ClickingNextAndPreviousStepsAndClickabilityLeavesSelectAlone()
    {
        var (button, heard) = Cycle([Gender.Male, Gender.Female]);
        var selected = 0;
        button.SetSelectAction(() => selected++);
        button.SetValueWithoutNotify(Gender.Male);

        Tap(button.nextButton.Node);
        button.SetClickable(false);
        // This tap must add nothing to the list, while the tap on select below still counts.
        Tap(button.nextButton.Node);
        Tap(button.selectButton.Node);

        Assert.Equal([Gender.Female], heard);
        Assert.Equal(1, selected);
    }

    [Fact]
    public void TheTurntableStaysInItsRangeAndTheRightButtonMovesNothing()
    {
        var camera = Camera();
        camera.OnBeginDrag(new(100, 100), DragButton.Middle);
        // The drag goes far beyond the range, so only a limit inside the control can give exactly
        // MinPosition after the ten steps.
        camera.OnDrag(new(100, -100_000), DragButton.Middle);
        for (var frame = 0; frame < 10; frame++)
        {
            camera.Step(0, new(0.5f, 0.5f));
        }
        Assert.Equal(MinPosition, camera.charSpot.LocalPosition.Y);
        camera.OnEndDrag();

        camera.OnBeginDrag(new(100, 100), DragButton.Right);
        camera.OnDrag(new(900, 900), DragButton.Right);
        camera.Step(0, new(0.5f, 0.5f));
        Assert.False(camera.IsMoving || camera.IsTurning);
        Assert.Equal(MinPosition, camera.charSpot.LocalPosition.Y);
        // A button value outside the enum must throw and not be taken for one of the known
        // buttons.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OnDrag(default, (DragButton)7));
    }

    [Fact]
    public void TheWheelZoomsWithinItsRangeOnlyOverTheControl()
    {
        var camera = Camera();
        camera.SetCameraPosition(new(0, 1.2f, 2));

        // The drag area ends at 0.5 of the width. A pointer at 0.9 is outside it and the zoom
        // stays at 2; at 0.25 the same wheel movement counts.
        camera.Step(-5, new(0.9f, 0.5f));
        Assert.Equal(2, camera.mainCam.LocalPosition.Z);
        camera.Step(-5, new(0.25f, 0.5f));
        Assert.Equal(MaxZoom, camera.mainCam.LocalPosition.Z);
        camera.Step(5, new(0.25f, 0.5f));
        Assert.Equal(MinZoom, camera.mainCam.LocalPosition.Z);

        camera.ResetView();
        // The camera goes to resetPosition, which Camera sets to one on each axis, and the
        // turntable returns to zero.
        Assert.Equal((Vector3.One, Vector3.Zero), (camera.mainCam.LocalPosition, camera.charSpot.LocalPosition));
    }

    private (GenderCycleButton Button, List<Gender> Heard) Cycle(Gender[] values)
    {
        var row = Ui.Row(
            Spacing.Small,
            Theme.Subheading(out var caption),
            Theme.Button(out var previous, Theme.PrimaryColor, "<").Width(120),
            Theme.Body(out var label).Grow(),
            Theme.Button(out var next, Theme.PrimaryColor, ">").Width(120),
            Theme.Button(out var select, Theme.PrimaryColor, "OK").Width(120)
        );
        var button = new GenderCycleButton
        {
            prevButton = previous,
            nextButton = next,
            selectButton = select,
            caption = caption,
            label = label,
        };
        Show(row.With(button).Height(96));
        var heard = new List<Gender>();
        // The callback is attached here, and handing over the values must not call it, since the
        // first test finds the list empty afterwards.
        button.SetData(values, heard.Add, "Gender");
        return (button, heard);
    }

    private CameraController Camera()
    {
        var (spot, cam) = (new Node("Turntable"), new Node("Camera"));
        Stage.Add(spot);
        Stage.Add(cam);
        var area = Ui.Node("DragArea").Area(left: 0, right: 0.5f, bottom: 0, top: 1);
        Theme.Button(out var reset, Theme.PrimaryColor, "Reset");
        var camera = new CameraController
        {
            charSpot = spot,
            mainCam = cam,
            resetButton = reset,
            resetPosition = Vector3.One,
        };
        Show(area.With(camera));
        return camera;
    }
}
