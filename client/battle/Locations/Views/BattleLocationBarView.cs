/*
 * Gives the bar its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationBar;

public sealed class BattleLocationBarView : ABattleLocationView;
