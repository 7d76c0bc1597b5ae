using Brask.Core.ViewManagement;

namespace Brask.Views.BuildMenu;

// TODO: the screen.
public sealed class BuildMenuView : AView;
