using Brask.Core.ViewManagement;
using Brask.Views.Achievement;
using Brask.Views.BuildingDetails;
using Brask.Views.BuildMenu;
using Brask.Views.Chat;
using Brask.Views.Ranking;
using Brask.Views.StoreFront;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>
/// Fades the conquest plate out of the way while a side screen is open over the district, as the HUD's lower buttons
/// make room; a side panel would otherwise cover half of it.
/// </summary>
internal sealed class ConquestHudRoom : Component
{
    private const float FadeSeconds = 0.2f;

    public required GroupFader fader;

    public static bool IsMakingRoom =>
        ViewUtility.IsActiveAndLoaded<RankingView>()
        || ViewUtility.IsActiveAndLoaded<ChatView>()
        || ViewUtility.IsActiveAndLoaded<BuildingDetailsView>()
        || ViewUtility.IsActiveAndLoaded<StoreFrontView>()
        || ViewUtility.IsActiveAndLoaded<AchievementView>()
        || ViewUtility.IsActiveAndLoaded<BuildMenuView>();

    protected override void OnUpdate()
    {
        var isMakingRoom = IsMakingRoom;
        fader.Alpha += (isMakingRoom ? -1 : 1) * Time.UnscaledDelta / FadeSeconds;
        fader.BlocksPointers = !isMakingRoom;
        fader.Interactable = !isMakingRoom;
    }
}
