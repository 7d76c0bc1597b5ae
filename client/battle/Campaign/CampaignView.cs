using Brask.Core.ViewManagement;

namespace Brask.Views.Campaign;

/// <summary>The story campaign: its chapters on a map, their battles and rewards, and the strip of campaigns.</summary>
public sealed class CampaignView : AView;
