/*
 * Gives the industrial plant its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationIndustrialPlant;

public sealed class BattleLocationIndustrialPlantView : ABattleLocationView;
