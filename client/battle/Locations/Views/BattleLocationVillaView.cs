/*
 * Gives the villa its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationVilla;

public sealed class BattleLocationVillaView : ABattleLocationView;
