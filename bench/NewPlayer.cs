using Brask.Playtest;

namespace Brask.Bench;

/// <summary>A first start on an empty profile: the terms, the download, and the first screen.</summary>
internal sealed class NewPlayer() : Journey("new-player")
{
    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var beforeFrames = StartUp.Elapsed();
        var tapping = player.EnterGame();
        Figures.Print(
            "start to first screen, new profile, less the taps",
            Figures.Seconds(StartUp.Elapsed() - tapping),
            "6 s",
            $"{Figures.Seconds(beforeFrames)} before the first frame; the taps took {Figures.Milliseconds(tapping)}"
        );
    }
}
