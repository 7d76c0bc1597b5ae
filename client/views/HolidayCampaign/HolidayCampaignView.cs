using Brask.Core.ViewManagement;

namespace Brask.Views.HolidayCampaign;

/// <summary>A holiday's run: its chapters on a map, their battles, the chapter boxes and the clock of the run.</summary>
public sealed class HolidayCampaignView : AView;
