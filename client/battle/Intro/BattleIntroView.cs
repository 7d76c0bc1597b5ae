/*
 * Passes the battle's characters to the intro's controller and returns its promise.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.BattleIntro;

public sealed class BattleIntroView : AView
{
    public required BattleIntroController controller;

    public Promise Run(IEnumerable<BattleWire.Char> battleChars) => controller.Run(battleChars);
}
