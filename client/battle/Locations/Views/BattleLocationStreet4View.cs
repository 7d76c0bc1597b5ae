/*
 * Gives street 4 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStreet4;

public sealed class BattleLocationStreet4View : ABattleLocationView;
