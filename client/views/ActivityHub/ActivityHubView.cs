using Brask.Core.ViewManagement;

namespace Brask.Views.ActivityHub;

/// <summary>The door to every battle mode.</summary>
public sealed class ActivityHubView : AView;
