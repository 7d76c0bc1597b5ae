/*
 * Gives street 3 its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStreet3;

public sealed class BattleLocationStreet3View : ABattleLocationView;
