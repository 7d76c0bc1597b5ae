/*
 * Registers placeholder screens for views, each with a title, a notice and a button that leads
 * away. The two Register methods only hand a factory to the scene set, which makes the screen when
 * it calls that factory. Both kinds share Notice, but they leave differently: a full screen works
 * out its goal in Leave, while a side screen runs the close function that its caller passed in.
 */
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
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

    /// <summary>The same for a screen that lies over the district.</summary>
    public static void RegisterSideStandIn<TView>(
        this SceneSet scenes,
        string titleKey,
        Sprite icon,
        Func<Promise> close
    )
        where TView : AView, new() =>
        scenes.RegisterView<TView>(SceneOrder.SideScreen, () => BuildSide<TView>(titleKey, icon, close));

    /// <summary>
    /// The panel's own close button and the button in the notice do the same thing. The view takes
    /// its animator from SideScreen, so it can only be made once the screen exists.
    /// </summary>
    private static UiNode BuildSide<TView>(string titleKey, Sprite icon, Func<Promise> close)
        where TView : AView, new()
    {
        var panel = Theme.SidePanel(out _, out var closeButton, TextKey(titleKey), Notice(out var leave, icon).Grow());
        closeButton.SetCallback(() => close().Done());
        leave.SetCallback(() => close().Done());
        return Theme.SideScreen(out var animator, panel).With(new TView { viewAnimator = animator });
    }

    private static UiNode Build<TView, TParent>(string titleKey, Sprite icon)
        where TView : AView, new()
        where TParent : AView
    {
        var notice = Notice(out var leave, icon);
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

    /// <summary>
    /// Hands out its button without a callback; whoever calls this must set one, or the button
    /// leads nowhere.
    /// </summary>
    private static UiNode Notice(out ModularButton leave, Sprite icon) =>
        Ui.Column(
                Spacing.Large,
                Theme.Medallion(icon, Theme.PrimaryColor, MedallionSize),
                Theme.Heading(TextKey("standin.title")).Centered(),
                Theme.Body(TextKey("standin.message")).Centered(),
                Theme.PrimaryButton(out leave, TextKey("standin.back")).At(Anchor.Center)
            )
            .Align(Anchor.Center);

    /// <summary>
    /// The order of the cases matters. A previous view wins over TParent; failing that, a parent
    /// that is already active and loaded only needs this view hidden; otherwise the parent is shown
    /// first and this view hidden after it.
    /// </summary>
    private static Promise Leave<TView, TParent>()
        where TView : AView
        where TParent : AView =>
        ViewUtility.HasPreviousView ? ViewUtility.ShowPreviousView<TView>()
        : ViewUtility.IsActiveAndLoaded<TParent>() ? ViewUtility.Hide<TView>()
        : ViewUtility.ShowThenHide<TParent, TView>();
}
