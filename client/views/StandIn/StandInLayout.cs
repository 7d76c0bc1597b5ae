using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.StandIn;

/// <summary>What a screen shows until it is built: its title, word that it is not open, and a way back.</summary>
internal static class StandInLayout
{
    private const float MedallionSize = 200;

    /// <typeparam name="TView">The screen that is missing.</typeparam>
    /// <typeparam name="TParent">Where it leads back to, unless its opener has left a return action.</typeparam>
    public static void RegisterStandIn<TView, TParent>(this SceneSet scenes, string titleKey, Sprite icon)
        where TView : AView, new()
        where TParent : AView =>
        scenes.RegisterView<TView>(SceneOrder.FullScreen, () => Build<TView, TParent>(titleKey, icon));

    private static UiNode Build<TView, TParent>(string titleKey, Sprite icon)
        where TView : AView, new()
        where TParent : AView
    {
        var notice = Ui.Column(
                Spacing.Large,
                Theme.Medallion(icon, Theme.PrimaryColor, MedallionSize),
                Theme.Heading(TextKey("standin.title")).Centered(),
                Theme.Body(TextKey("standin.message")).Centered(),
                Theme.PrimaryButton(out var leave, TextKey("standin.back")).At(Anchor.Center)
            )
            .Align(Anchor.Center);
        var panel = Theme.Panel("NotOpenYet", notice).Width(Theme.DialogWidth).At(Anchor.Center);
        var screen = TopBarLayout.Screen(
            typeof(TView).Name,
            out var topBar,
            TopBarParts.Back,
            TextKey(titleKey),
            panel
        );
        topBar.SetBackButtonCallback(() => Leave<TView, TParent>().Done());
        leave.SetCallback(() => Leave<TView, TParent>().Done());
        return screen.With(new TView());
    }

    private static Promise Leave<TView, TParent>()
        where TView : AView
        where TParent : AView =>
        ViewUtility.HasPreviousView ? ViewUtility.ShowPreviousView<TView>()
        : ViewUtility.IsActiveAndLoaded<TParent>() ? ViewUtility.Hide<TView>()
        : ViewUtility.ShowThenHide<TParent, TView>();
}
