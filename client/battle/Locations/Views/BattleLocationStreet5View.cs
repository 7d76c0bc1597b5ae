/*
 * Gives street 5 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStreet5;

public sealed class BattleLocationStreet5View : ABattleLocationView;
