/*
 * Gives hideout 1 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationHideout1;

public sealed class BattleLocationHideout1View : ABattleLocationView;
