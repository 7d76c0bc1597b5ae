using Brask.Core.ViewManagement;

namespace Brask.Views.Ranking;

// TODO: the screen.
public sealed class RankingView : AView;
