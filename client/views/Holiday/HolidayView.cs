using Brask.Core.ViewManagement;

namespace Brask.Views.Holiday;

// TODO: the screen.
public sealed class HolidayView : AView;
