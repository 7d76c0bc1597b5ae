using Brask.Core.ViewManagement;

namespace Brask.Views.Achievement;

// TODO: the screen.
public sealed class AchievementView : AView;
