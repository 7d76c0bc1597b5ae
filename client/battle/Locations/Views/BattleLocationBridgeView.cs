/*
 * Gives the bridge its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationBridge;

public sealed class BattleLocationBridgeView : ABattleLocationView;
