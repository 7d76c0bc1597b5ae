using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Views.ActivityHub;
using Brask.Views.BuildingDetails;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A veteran who does not wait for the loading screen to be gone: while it fades he taps the battle button, a building,
/// or drags the camera, each in a start of its own, and the game goes on as after any tap. The popups that greet him
/// come up over the fading screen, and he closes them first.
/// </summary>
public sealed class FadeTaps() : Journey("fade-taps")
{
    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Play, TapBattle, TapBuilding, DragCamera];

    // The first start greets him with more popups than the fade lasts for closing them.
    protected override void Play(Player player) => player.EnterDistrict();

    private static void TapBattle(Player player) => TapInTheFade<ActivityHubView>(player, "BattleButton", "battle");

    private static void TapBuilding(Player player) =>
        TapInTheFade<BuildingDetailsView>(player, "MainBuilding", "building");

    /// <summary>A tap in the district's fade, which reaches what it was meant for.</summary>
    private static void TapInTheFade<TView>(Player player, string name, string shot)
        where TView : AView
    {
        IntoTheFade<HomeDistrictView>(player);
        TapNow(player, name);
        player.CloseSeasonPopups();
        player.SeeView<TView>();
        player.Shot(shot);
    }

    private static void DragCamera(Player player)
    {
        IntoTheFade<HomeDistrictView>(player);
        player.Drag(Screen.Size * new Vector2(0.7f, 0.4f), Screen.Size * new Vector2(0.3f, 0.6f));
        player.WaitForDistrictCamera();
        player.Shot("dragged");
        player.EnterDistrict();
        player.TapInDistrict("MainBuilding");
        player.SeeView<BuildingDetailsView>();
    }

    // At once, while the fade lasts.
    internal static void TapNow(Player player, string name)
    {
        var spot = OnScreen.Find(name).Select(OnScreen.TapSpot).FirstOrDefault(spot => spot is not null);
        player.Check(spot is not null, $"\"{name}\" to be tappable through the fade");
        player.TapAt(spot!.Value);
    }

    internal static float Fade() =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<LoadingScreen>())
            .FirstOrDefault(screen => screen is not null)
            ?.canvasGroup.Alpha
        ?? 0;

    internal static void IntoTheFade<TView>(Player player)
        where TView : AView
    {
        player.AnswerStartUpUntil(() => ViewUtility.IsActiveAndLoaded<TView>() && App.IsInputEnabled && Fade() < 1);
        player.Check(Fade() > 0.05f, "the loading screen to be fading still");
        // As quickly as a hand could.
        for (var popups = 0; popups < 10 && Fade() > 0 && OnScreen.Find("CloseButton").Any(); popups++)
        {
            TapNow(player, "CloseButton");
            player.Wait(0.05f);
        }
        player.Check(Fade() > 0.05f, "the fade to be under way still, past the popups");
        player.Shot("fade");
    }
}

/// <summary>A new player taps the avatar creation that the start's loading screen uncovers, before it is gone.</summary>
public sealed class FadeTapsNewPlayer() : Journey("fade-taps-new")
{
    protected override void Play(Player player)
    {
        FadeTaps.IntoTheFade<CreateAvatarView>(player);
        FadeTaps.TapNow(player, "Woman");
        player.Tap("Continue");
        player.Tap("OK");
        player.Tap("Let's ride");
        player.SeeView<HomeDistrictView>();
        player.See("Your road name");
        player.Shot("district");
        var gender = player.Server.Game.Run(realm =>
            realm.Get<Crews>().RequireAvatar(realm.Roster.AccountIds.Single()).Appearance.Gender
        );
        player.Check(gender == GameWire.Gender.Female, "the tap in the fade to have chosen the woman");
    }
}
