using Brask.Core.ViewManagement;

namespace Brask.Views.Happening;

// TODO: the screen.
public sealed class HappeningView : AView;
