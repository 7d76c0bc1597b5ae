/*
 * Gives the roadside its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationRoadside;

public sealed class BattleLocationRoadsideView : ABattleLocationView;
