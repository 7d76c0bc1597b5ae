using Brask.Core.ViewManagement;

namespace Brask.Views.BuildMenu;

/// <summary>A strip along the foot of the district with every building that stands or may be built.</summary>
public sealed class BuildMenuView : AView;
