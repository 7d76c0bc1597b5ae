using Brask.Core.ViewManagement;

namespace Brask.Views.Holiday;

/// <summary>A holiday's start page: its host, the tokens found, the token rewards and the way into a run.</summary>
public sealed class HolidayView : AView;
