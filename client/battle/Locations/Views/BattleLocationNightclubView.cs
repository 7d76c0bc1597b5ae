/*
 * Gives the nightclub its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationNightclub;

public sealed class BattleLocationNightclubView : ABattleLocationView;
