/*
 * Plays a first start through to the district and prints how long its screens took. The meter
 * feeds each frame to Screens while the player taps, and the showings are read from there at the
 * end.
 */
using Brask.Playtest;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;

namespace Brask.Bench;

/// <summary>
/// A first start on an empty profile: the terms, the download, and the first screen; then the avatar is made, and the
/// district comes after "Let's ride".
/// </summary>
internal sealed class NewPlayer() : Journey("new-player")
{
    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var screens = new Screens();
        // The meter can be dropped because its constructor hooks it to the window. It must exist
        // before EnterGame, or the first frames would go unmeasured.
        _ = new FrameMeter(Stage.Current.Require<GameWindow>(), screens);
        var beforeFrames = StartUp.Elapsed();
        // EnterGame returns the time its taps took, which is taken off the total below.
        var tapping = player.EnterGame();
        Figures.Print(
            "start to first screen, new profile, less the taps",
            Figures.Seconds(StartUp.Elapsed() - tapping),
            "6 s",
            $"{Figures.Seconds(beforeFrames)} before the first frame; the taps took {Figures.Milliseconds(tapping)}"
        );

        player.SeeView<CreateAvatarView>();
        player.Wait(1);
        player.Tap("Continue");
        player.Tap("OK");
        player.See("Let's ride");
        player.Wait(1);
        player.Tap("Let's ride");
        player.SeeView<HomeDistrictView>();
        player.Wait(1);
        PrintShowing(screens, nameof(CreateAvatarView), "avatar creation");
        PrintShowing(screens, nameof(HomeDistrictView), "the district after \"Let's ride\"");
    }

    /// <summary>
    /// Looks the screen up by its view's type name. Without a time it says so in words, and without
    /// a processor time it leaves the note out.
    /// </summary>
    private static void PrintShowing(Screens screens, string screen, string what) =>
        Figures.Print(
            $"first showing, new profile, {what}",
            screens.FirstShowing.GetValueOrDefault(screen) is { } time ? Figures.Milliseconds(time) : "came on its own",
            "200 ms",
            screens.FirstShowingProcessor.TryGetValue(screen, out var processor)
                ? $"{Figures.Milliseconds(processor)} of it processor time on the game's thread"
                : null
        );
}
