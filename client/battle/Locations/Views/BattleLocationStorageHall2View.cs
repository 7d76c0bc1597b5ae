/*
 * Gives storage hall 2 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStorageHall2;

public sealed class BattleLocationStorageHall2View : ABattleLocationView;
