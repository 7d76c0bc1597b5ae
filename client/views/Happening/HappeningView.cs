using Brask.Core.ViewManagement;

namespace Brask.Views.Happening;

/// <summary>The running happening: its race for points, the rewards along the way and the ranking of every rider.</summary>
public sealed class HappeningView : AView;
