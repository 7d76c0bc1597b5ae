/*
 * Gives the storage hall its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationStorageHall;

public sealed class BattleLocationStorageHallView : ABattleLocationView;
