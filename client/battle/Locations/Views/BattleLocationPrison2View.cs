/*
 * Gives prison 2 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationPrison2;

public sealed class BattleLocationPrison2View : ABattleLocationView;
