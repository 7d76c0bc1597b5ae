/*
 * Gives the club its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationClub;

public sealed class BattleLocationClubView : ABattleLocationView;
