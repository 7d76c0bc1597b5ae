/*
 * Gives hideout 2 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationHideout2;

public sealed class BattleLocationHideout2View : ABattleLocationView;
