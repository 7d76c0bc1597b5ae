using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a short drag that began and ended on the quit question's button was a tap on it, and the game
/// was gone halfway through the run, which then passed. Its drags now keep off what would end the run.
/// </summary>
public sealed class QuitQuestionDrag() : Journey("quit-question-drag")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        player.Press(Key.Escape);
        UserDialog? quit = null;
        player.WaitUntil(
            () =>
                (
                    quit = OnScreen
                        .Nodes()
                        .Select(node => node.Find<UserDialog>())
                        .FirstOrDefault(dialog =>
                            dialog is { IsRunning: true } && dialog.title.Text == Localizer.Get("dialog.quit")
                        )
                )
                    is not null,
            what: "the quit question"
        );
        player.Wait(1);
        var button = quit!.confirmButton.Node.ScreenCenter();
        var hands = new MonkeyHands(player, new Random(1));
        hands.Swipe(button, button + new Vector2(20, 10));
        player.Wait(1);
        player.Check(!player.HasQuit, "the game to be running after a drag on the quit question");
        player.SeeView<HomeDistrictView>();
        player.Check(
            !quit.IsRunning || !quit.Node.IsActiveInHierarchy,
            "the question answered, as a player who means to stay does"
        );
    }
}
