/*
 * Gives restaurant 2 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationRestaurant2;

public sealed class BattleLocationRestaurant2View : ABattleLocationView;
