using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;
using Brask.Views.AvatarPage;
using Brask.Views.CharOverview;
using Brask.Views.ClothesShop;
using Brask.Views.Customizer;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the long monkey: the portraits and previews that hidden screens held stayed in video memory for good. Now
/// video memory lets them go while their screen is out of sight; here the crew, the outfitters, the garage and the hub
/// let theirs go as a long evening does, and show every one made again when they are next opened. In a window only:
/// without one nothing is drawn and nothing is let go.
/// </summary>
public sealed class PicturesMadeAgain() : Journey("pictures-made-again")
{
    private static readonly string[] Filmed = ["portrait", "item preview", "part preview", "bike preview"];

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var letGo = 0;
        letGo += Twice<CharOverviewView>(
            player,
            "crew",
            () => player.Tap("CrewButton"),
            () => player.Press(Key.Escape)
        );
        letGo += Twice<ClothesShopView>(
            player,
            "clothes",
            () =>
            {
                player.Tap("ProfileButton");
                player.SeeView<AvatarPageView>();
                player.Tap("ClothesButton");
            },
            () => Leave<AvatarPageView>(player, () => player.Press(Key.Escape))
        );
        letGo += Twice<CustomizerView>(
            player,
            "garage",
            () =>
            {
                player.Tap("ProfileButton");
                player.SeeView<AvatarPageView>();
                player.Tap("GarageButton");
                player.SeeView<CustomizerView>();
                // The tanks, each with its preview.
                player.Tap("EDIT");
                player.Wait(1);
                player.Tap("TANK");
            },
            () => BackHome(player)
        );
        letGo += Twice<ActivityHubView>(
            player,
            "hub",
            () => player.Tap("BattleButton"),
            () => player.Press(Key.Escape)
        );
        player.Check(
            !player.IsDrawn || letGo > 0,
            "some portrait or preview to have left video memory with its screen out of sight"
        );
    }

    /// <summary>
    /// Opens the screen, lets go of what only it shows once it is left, and opens it again: what it shows then is
    /// made, and not blank. Returns how many of its pictures were let go.
    /// </summary>
    private static int Twice<TView>(Player player, string name, Action open, Action leave)
        where TView : AView
    {
        open();
        var view = player.SeeView<TView>();
        player.Wait(1.5f);
        player.Shot(name);
        var before = Pictures(view.Node);
        leave();
        player.SeeView<HomeDistrictView>();

        Texture.UnloadBelow(view.Node);
        var letGo = before.Where(picture => picture.IsMadeWhenShown).ToHashSet();
        Console.WriteLine($"{name}: {before.Count} portraits and previews, {letGo.Count} let go");

        open();
        player.SeeView<TView>();
        player.Wait(1.5f);
        player.Shot($"{name}-again");
        // Those in view are made by the frame that shows them; one scrolled out of a list's view waits for its turn.
        var again = Pictures(view.Node);
        var made = again.Where(picture => !picture.IsMadeWhenShown).ToList();
        Console.WriteLine(
            $"{name} again: {again.Count} portraits and previews, {made.Count} made, {made.Count(letGo.Contains)} of them let go before"
        );
        player.Check(
            letGo.Count == 0 || made.Any(letGo.Contains),
            $"some of the pictures of {name} that were let go to be made again when it is shown, not {string.Join(", ", letGo.Select(picture => $"{picture.Name} {picture.Width}x{picture.Height}"))}"
        );
        foreach (var picture in made.Where(_ => player.IsDrawn))
        {
            player.Check(
                !Brask.Playtest.Pictures.IsBlank(picture),
                $"the {picture.Name} {picture.Width}x{picture.Height} on {name} not to be blank once made again"
            );
        }
        leave();
        player.SeeView<HomeDistrictView>();
        return letGo.Count;
    }

    private static void BackHome(Player player)
    {
        for (var tries = 0; tries < 4 && !ViewUtility.IsActiveAndLoaded<HomeDistrictView>(); tries++)
        {
            player.Tap("BackButton");
            player.Wait(0.5f);
        }
    }

    private static void Leave<TBack>(Player player, Action back)
        where TBack : AView
    {
        back();
        player.SeeView<TBack>();
        player.Tap("BackButton");
    }

    /// <summary>The portraits and previews that the screen's images show, where they are in view of themselves.</summary>
    private static HashSet<Texture> Pictures(Node root) =>
        root.FindAllBelow<Component>()
            .Where(component => component.Node.IsActiveInHierarchy)
            .Select(component =>
                component switch
                {
                    Image { Sprite: { } sprite } => sprite.Texture,
                    TextureImage { Texture: { } texture } => texture,
                    _ => null,
                }
            )
            .OfType<Texture>()
            .Where(texture => Filmed.Contains(texture.Name) && !texture.IsReleased)
            .ToHashSet();
}
