/*
 * Gives the ship its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationShip;

public sealed class BattleLocationShipView : ABattleLocationView;
