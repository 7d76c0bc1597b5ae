using Brask.Core.ViewManagement;

namespace Brask.Views.Campaign;

// TODO: the screen.
public sealed class CampaignView : AView;
