/*
 * Gives prison 1 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationPrison1;

public sealed class BattleLocationPrison1View : ABattleLocationView;
