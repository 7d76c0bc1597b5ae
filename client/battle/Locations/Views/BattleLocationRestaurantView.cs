/*
 * Gives the restaurant its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationRestaurant;

public sealed class BattleLocationRestaurantView : ABattleLocationView;
