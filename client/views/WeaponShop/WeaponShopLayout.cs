/*
 * Builds the gunshop's node tree: two large station buttons, an info button and a hidden
 * description dialog, all under a top bar. The helpers return nodes and give out their buttons
 * through out parameters. Build collects these into the WeaponShopController, which is attached
 * first because the view needs a reference to it.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.WeaponShop;

internal static class WeaponShopLayout
{
    private const float StationWidth = 560;
    private const float StationHeight = 520;
    private const float MedallionSize = 208;

    public static UiNode Build()
    {
        // The buttons only get their callbacks later, in the controller's OnCreated; here they are
        // just created and handed over.
        var stations = Ui.Row(
                Spacing.Huge,
                Station(out var levelUp, "LevelUp", Icons.Upgrade, Theme.PrimaryColor, "weaponshop.levelup"),
                Station(
                    out var disassemble,
                    "Disassemble",
                    Icons.Scraps,
                    Theme.AccentColor.Shaded(0.8f),
                    "weaponshop.disassemble"
                )
            )
            .At(Anchor.Center, 0, Spacing.Large);
        var info = Theme.IconButton(out var infoButton, Icons.Info).Named("Info").At(Anchor.BottomLeft);
        return TopBarLayout
            .Screen(
                nameof(WeaponShopView),
                out var topBar,
                TopBarParts.Navigation | TopBarParts.Scraps | TopBarParts.Coins,
                TextKey("weaponshop.viewtitle"),
                Ui.Node("Stations", stations, info)
            )
            .Containing(Description(out var description))
            .With(
                new WeaponShopController
                {
                    topBar = topBar,
                    disassembleButton = disassemble,
                    levelUpButton = levelUp,
                    infoButton = infoButton,
                    descriptionRtx = description,
                },
                out var controller
            )
            .With(new WeaponShopView { controller = controller });
    }

    /// <summary>
    /// One key yields two texts: "weaponshop.levelup" is the title and "weaponshop.levelup.hint"
    /// the line beneath, so a new station needs both entries. The whole panel is the button, with
    /// the texts as its content.
    /// </summary>
    private static UiNode Station(out ModularButton button, string name, Sprite icon, Color color, string key)
    {
        var content = Ui.Column(
                Spacing.Large,
                Theme.Medallion(icon, color, MedallionSize).At(Anchor.Center),
                Theme.Title(TextKey(key)).Centered().Outlined(),
                Theme.Body(TextKey($"{key}.hint")).Centered().Wrapping()
            )
            .Align(Anchor.Center)
            .Padding(Spacing.ExtraLarge);
        return Theme.RaisedButton(out button, Theme.RaisedColor, content).Named(name).Size(StationWidth, StationHeight);
    }

    /// <summary>Closed by its button, the back key, or a tap beside it.</summary>
    private static UiNode Description(out UiNode node)
    {
        // The first out value is discarded, since only the close button is needed to wire up the
        // ways of closing.
        var dialog = Theme.Dialog(
            out _,
            out var close,
            TextKey("weaponshop.info.title"),
            Theme.Body(TextKey("weaponshop.info.message")).Wrapping()
        );
        // Starts inactive and is switched on by the controller's info button. The scrim comes
        // before the dialog among the children, so the dialog lies over it.
        var root = Ui.Node("Description", Theme.Scrim(out var outside), dialog)
            .With(new BaseDisplayFrame { closeButton = close })
            .Inactive()
            .As(out node);
        // Forwards to the close button's own click, so a tap outside takes the same path as the
        // button instead of a second way of closing.
        outside.SetCallback(close.OnClick);
        return root;
    }
}
