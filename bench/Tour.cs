using Brask.Core.Services.Network;
using Brask.Playtest;

namespace Brask.Bench;

/// <summary>
/// Every registered screen, by the ways of the playtest's tour of them, with everything it needs arranged:
/// each screen's first showing and its median frame.
/// </summary>
internal sealed class Tour() : Journey("tour")
{
    public override StartState Start => StartState.Veteran;

    public override bool NeedsSocket => true;

    protected override void Play(Player player)
    {
        var screens = new Screens();
        _ = new FrameMeter(Stage.Current.Require<GameWindow>(), screens);
        new ScreenTour(takesShots: false).Play(player);
        screens.Print();
    }
}
