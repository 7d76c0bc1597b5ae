/*
 * Gives the desert its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationDesert;

public sealed class BattleLocationDesertView : ABattleLocationView;
