/*
 * Gives the film studio its own view type; all else is inherited.
 */
using Brask.Shared.Battle;

namespace Brask.Views.BattleLocationFilmstudio;

public sealed class BattleLocationFilmstudioView : ABattleLocationView;
