/*
 * Gives the tattoo studio its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationTattooStudio;

public sealed class BattleLocationTattooStudioView : ABattleLocationView;
