using Brask.Core.ViewManagement;

namespace Brask.Views.League;

// TODO: the screen.
public sealed class LeagueView : AView;
