using System.Diagnostics.CodeAnalysis;
using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.ProfilePage;
using Brask.Views.Chat;
using Brask.Views.ConquestMap;

namespace Brask.Views.ConquestChat;

/// <summary>A member chat line whose writer's page is opened from the map, and which leads back to the map's chat.</summary>
[method: SetsRequiredMembers]
public sealed class ConquestChatEntry(ChatInfiniteScrollerEntry parts) : ChatInfiniteScrollerEntry(parts)
{
    public override void OpenPlayerProfile()
    {
        if (!WriterProfile.IsValid())
        {
            return;
        }
        var profile = WriterProfile;
        ViewUtility
            .Load<ConquestMapView>()
            .Then(map => map.controller.CloseChat())
            .Then(() =>
                ProfilePageHelper.ShowPlayerProfile<ConquestMapView>(
                    profile,
                    () => ViewUtility.Show<ConquestMapView>().Then(map => map.controller.MaybeOpenChat())
                )
            )
            .Done();
    }
}
