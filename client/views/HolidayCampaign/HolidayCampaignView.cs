using Brask.Core.ViewManagement;

namespace Brask.Views.HolidayCampaign;

// TODO: the screen.
public sealed class HolidayCampaignView : AView;
