/*
 * Checks how the shared button handles requests, locked input, holding and colours. The
 * constructor shows a fresh button for each test case, since xUnit creates a new instance every
 * time. Callbacks that return a promise keep the button busy until the test resolves or rejects
 * it, and counters record what got through.
 */
using Brask.Core.System;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Client.Tests.Widgets;

public sealed class ModularButtonTests : WidgetTest
{
    private readonly ModularButton _button;

    public ModularButtonTests() => Show(Theme.PrimaryButton(out _button, "Go").WithHold().At(Anchor.Center));

    [Fact]
    public void ARequestTakesOneTapAndItsSuccessLeavesTheButtonDisabled()
    {
        var (requests, refusals, answer) = (0, 0, new Promise());
        _button.SetCallback(() =>
        {
            requests++;
            return answer;
        });
        _button.SetDisabledCallback(() => refusals++);

        Tap();
        // Enabling the button during a pending request must not let a second one start, so the
        // next tap lands in the disabled callback.
        _button.SetEnabled(true);
        Tap();
        Assert.Equal((1, 1), (requests, refusals));

        // Disabling it during the request has to outlast the success, which would otherwise enable
        // it again.
        _button.SetEnabled(false);
        answer.Resolve();
        Assert.False(_button.IsEnabled);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AFailedRequestEnablesTheButtonAndOnlyAPreconditionGoesUnreported(bool isPrecondition, int expected)
    {
        var reported = 0;
        void Count(Exception _) => reported++;
        var answer = new Promise();
        _button.SetCallback(() => answer);
        Tap();
        Assert.False(_button.IsEnabled);

        // The event is static, so the counter listens only around the rejection and is removed
        // before other tests could reach it.
        Promise.Unhandled += Count;
        answer.Reject(isPrecondition ? new ButtonPreconditionException() : new TimeoutException());
        Promise.Unhandled -= Count;

        Assert.True(_button.IsEnabled);
        Assert.Equal(expected, reported);
    }

    [Fact]
    public void AClickFromCodeIsDroppedWhileInputIsLocked()
    {
        var clicks = 0;
        _button.SetCallback(() => clicks++);
        // OnClick is called directly, so the lock must be checked inside the button and not just
        // where taps arrive.
        App.SetInputActive(false);
        _button.OnClick();
        App.SetInputActive(true);
        _button.OnClick();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(1.3f, 9)]
    [InlineData(3.33f, 37)]
    public void HoldingStepsAtOnceAndThenEverFaster(float seconds, int expected)
    {
        var steps = 0;
        // The callback receives a count, so the steps are summed. The cases give 8 more steps
        // between 0.25 and 1.3 seconds, then 28 more in the next 2.03, which is nearly twice the
        // rate.
        _button.SetHoldCallback(count => steps += count);
        Down(500, 500);
        Stage.StepFor(seconds - 1 / 60f);
        Up(500, 500);
        // A second without a press must add nothing, which shows that releasing ends the
        // repetition.
        Stage.StepFor(1);
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void AColourForTheOtherStateWaitsForIt()
    {
        var face = _button.reliefModule!.face;
        _button.SetEnabled(false);
        // The button is disabled, so the new enabled colour is only remembered and appears once
        // SetEnabled(true) runs.
        _button.SetEnabledColor(Colors.Epic);
        Assert.Equal(Theme.DisabledColor, face.Color);

        Down(500, 500);
        Assert.Equal(Colors.BtnNotInteractableClick, face.Color);
        Up(500, 500);
        _button.SetEnabled(true);
        Assert.Equal(Colors.Epic, face.Color);
    }

    private void Tap() => Tap(_button.Node);
}
