using Brask.Core.ViewManagement;

namespace Brask.Views.Achievement;

/// <summary>The achievements, over the district.</summary>
public sealed class AchievementView : AView;
