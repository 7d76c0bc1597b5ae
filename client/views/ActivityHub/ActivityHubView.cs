using Brask.Core.ViewManagement;

namespace Brask.Views.ActivityHub;

// TODO: the screen.
public sealed class ActivityHubView : AView;
