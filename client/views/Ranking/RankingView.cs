using Brask.Core.ViewManagement;

namespace Brask.Views.Ranking;

/// <summary>The leaderboards, over the district.</summary>
public sealed class RankingView : AView;
