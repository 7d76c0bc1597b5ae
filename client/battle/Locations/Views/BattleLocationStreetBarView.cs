/*
 * Gives the street bar its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStreetBar;

public sealed class BattleLocationStreetBarView : ABattleLocationView;
