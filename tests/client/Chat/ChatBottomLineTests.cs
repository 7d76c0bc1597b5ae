/*
 * Drives the chat's input line through its disabled fade, its close button and its text filter.
 * The constructor shows the line and keeps its starting tint, which the fade tests compare against
 * after moving the stage's clock by fractions of DisabledTintDuration.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Extensions;
using Brask.Views.Chat;

namespace Brask.Client.Tests.Chat;

public sealed class ChatBottomLineTests : WidgetTest
{
    private readonly ChatViewBottomLine _line;
    private readonly Color _default;

    public ChatBottomLineTests()
    {
        Show(ChatLayout.BottomLine(out _line).Width(700));
        _default = _line.tintableGraphics[0].Color;
    }

    private Color Tint => _line.tintableGraphics[0].Color;

    [Fact]
    public void A_line_that_may_not_be_written_in_fades_to_the_disabled_tint_and_takes_no_input()
    {
        _line.SetInteractable(false);
        Stage.Step(ChatViewBottomLine.DisabledTintDuration / 2);
        var halfway = Tint;
        // Half a duration plus a whole one goes past the end, so the tint must have settled.
        Stage.Step(ChatViewBottomLine.DisabledTintDuration);

        Assert.NotEqual(_default, halfway);
        Assert.NotEqual(halfway, Tint);
        Assert.Equal(_default * _line.disabledTintColor, Tint);
        Assert.False(_line.inputField.Interactable || _line.sendButton.IsEnabled);
    }

    [Fact]
    public void Enabling_again_within_the_fade_turns_it_back_and_ends_at_the_default_colours()
    {
        _line.SetInteractable(false);
        Stage.Step(ChatViewBottomLine.DisabledTintDuration / 3);
        // A third plus three quarters is about 1.08 durations from the first call, but just 0.75
        // from this one. A fade started afresh here would still be running at the check.
        _line.SetInteractable(true);
        // The running fade turns round on its own clock: it is over when the first one would have been.
        Stage.Step(ChatViewBottomLine.DisabledTintDuration * 0.75f);

        Assert.Equal(_default, Tint);
        Assert.True(_line.inputField.Interactable && _line.sendButton.IsEnabled);
    }

    [Fact]
    public void The_close_button_waits_for_the_close_and_then_closes_again_when_the_chat_is_opened_again()
    {
        var closes = 0;
        var closing = new Promise();
        _line.SetCloseFunc(() =>
        {
            closes++;
            return closing;
        });

        _line.closeButton.OnClick();
        // The first close is still pending, so this click must not call the function again.
        _line.closeButton.OnClick();
        Assert.Equal(1, closes);
        Assert.False(_line.closeButton.IsEnabled);

        closing.ResolvePending();
        // The close function reads this variable when it is called, so the next click gets a
        // promise that is still pending.
        closing = new Promise();
        _line.closeButton.OnClick();
        Assert.Equal(2, closes);
    }

    [Fact]
    public void Characters_that_the_font_cannot_show_are_dropped_as_they_are_typed()
    {
        // The emoji is a surrogate pair in the string. Both halves go, and the spaces on either
        // side remain.
        _line.inputField.Text = "ride \U0001F3CD on";

        Assert.Equal("ride  on", _line.CurrentMessage);
    }
}
