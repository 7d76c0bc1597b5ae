using Brask.Views.StoryDialog;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A mission's story read with a mouse's clicks, pressed and released apart: a click on a line that is still typing
/// completes it, and only the next click moves on; so does a press that comes while the next speaker comes on and is
/// held until his line is whole.
/// </summary>
public sealed class DialogTap() : Journey("dialog-tap")
{
    private const float Held = 0.12f;

    protected override void Play(Player player)
    {
        // A new player's first story, the guided start's first fight.
        foreach (var step in TutorialSteps.All.Take(3))
        {
            step(player);
        }

        var view = player.SeeView<StoryDialogView>();
        var controller = view.controller;
        Label? Typing() =>
            view
                .Node.FindAllBelow<Label>()
                .FirstOrDefault(label =>
                    label.Node.IsActiveInHierarchy
                    && label.VisibleCharacters > 0
                    && label.VisibleCharacters < label.PlainText.Length
                );
        // Pressed with a few letters to go, the line is typed out before the button comes up again.
        player.WaitUntil(
            () => Typing() is { } typing && typing.PlainText.Length - typing.VisibleCharacters <= 4,
            20,
            "the first line to be typing its last letters"
        );
        var line = Typing()!;
        var text = line.PlainText;
        player.Shot("typing");

        player.TapAt(Screen.Size / 2, Held);
        // The completed line stays to be read, however long the reader takes.
        for (var waited = 0; waited < 30; waited++)
        {
            player.Wait(0.1f);
            player.Check(
                line.PlainText == text
                    && line.VisibleCharacters >= text.Length
                    && line.Node.IsActiveInHierarchy
                    && line.Color.A > 0.9f,
                $"the line to show whole {waited / 10f:0.0} s after the click, until the next"
            );
        }
        player.Check(controller.mainTransitions.tapToContinueGraphics.Alpha > 0, "the hint to go on");
        player.Shot("completed");

        // Pressed again as the click goes on, while the next speaker comes on, and held until his line has typed
        // itself out: the press was for that line, and its release leaves it to be read.
        player.TapAt(Screen.Size / 2, Held);
        player.TapAt(
            Screen.Size / 2,
            () =>
            {
                player.Check(Typing() is null, "the press to come before the next line types");
                player.WaitUntil(
                    () => Typing() is { } next && next.PlainText != text,
                    10,
                    "the next line to be typing under the held button"
                );
                line = Typing()!;
                player.WaitUntil(() => Typing() is null, 10, "the next line to type itself out");
                player.Wait(Held);
            }
        );
        var second = line.PlainText;
        for (var waited = 0; waited < 15; waited++)
        {
            player.Wait(0.1f);
            player.Check(
                line.PlainText == second
                    && line.VisibleCharacters >= second.Length
                    && line.Color.A > 0.9f
                    && Typing() is null,
                $"the line typed out under the held button to stay {waited / 10f:0.0} s after the release"
            );
        }
        player.Check(controller.mainTransitions.tapToContinueGraphics.Alpha > 0, "the hint to go on again");
        player.Shot("held");

        player.TapAt(Screen.Size / 2, Held);
        player.WaitUntil(
            () => Typing() is { } next && next.PlainText != second || player.Sees("Fight"),
            10,
            "the next click to go on"
        );
        player.Shot("next");
    }
}
