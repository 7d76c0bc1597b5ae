using Brask.Core.ViewManagement;

namespace Brask.Views.Fame;

/// <summary>The fame track, with its leaderboard beside it.</summary>
public sealed class FameView : AView;
