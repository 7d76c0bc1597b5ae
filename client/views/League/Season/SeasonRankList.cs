using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.LeagueDomination;

namespace Brask.Views.League.Season;

/// <summary>The rows of the league's ranking strip; the strip itself decides what they hold.</summary>
public sealed class SeasonRankList : InfiniteScroller<SeasonRankData>;
