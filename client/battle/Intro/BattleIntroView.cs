using Brask.Core.ViewManagement;

namespace Brask.Views.BattleIntro;

// TODO: the screen.
public sealed class BattleIntroView : AView
{
    public Promise Run(IEnumerable<BattleWire.Char> battleChars) => Promise.Resolved();
}
