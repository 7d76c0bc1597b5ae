using Brask.Bootstrap;
using Brask.Core.ViewManagement;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Avatar creation is built ahead when the models that are in with the content say that the player has none. When a
/// push has brought the avatar by the time the first screen is chosen, the district comes first, and the creation
/// built for nothing goes with that choice. The start runs its steps within one frame here, so the journey takes them
/// itself, in their order, with the avatar in.
/// </summary>
public sealed class AvatarBackInTime() : Journey("avatar-back-in-time")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.SeeView<HomeDistrictView>();
        player.Check(Stage.Current.Scenes.Find(nameof(CreateAvatarView)) is null, "no creation for a veteran");

        AvatarHandler.PrepareAhead();
        player.Check(Stage.Current.Scenes.Find(nameof(CreateAvatarView)) is not null, "the creation built ahead");
        var isCreationChosen = false;
        new AvatarHandler().MaybeHandleBootstrapDestination().Done(shown => isCreationChosen = shown);
        player.Wait(0.5f);

        player.Check(!isCreationChosen, "another first screen than the creation, with the avatar in");
        player.Check(
            Stage.Current.Scenes.Find(nameof(CreateAvatarView)) is null,
            "the creation built ahead gone once another screen is chosen"
        );
        player.SeeView<HomeDistrictView>();
    }
}
