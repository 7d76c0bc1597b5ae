using Brask.Core.ViewManagement;

namespace Brask.Views.HuntOverview;

/// <summary>Where the player picks a hunt, and sets out on it.</summary>
public sealed class HuntOverviewView : AView;
