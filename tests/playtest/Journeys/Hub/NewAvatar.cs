/*
 * Takes a new player from the first screen to a named avatar in the home district. Play chooses
 * the gender, then the look, and compares the figure on screen with the appearance that the server
 * saved; the name comes last, as the district asks for it. Each step leaves the page that the next
 * one starts from, so their order is fixed. The checks read the look through Figure, which finds
 * the character on screen.
 */
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Server.Characters;
using Brask.Shared.Character;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

public sealed class NewAvatar() : Journey("new-avatar")
{
    /// <summary>
    /// Searched for at each use, so it is the figure on screen at that moment. Single throws when
    /// there is none or more than one in the container.
    /// </summary>
    private static CharController Figure =>
        OnScreen.Nodes().Single(node => node.Parent?.Name == "CharContainer").Get<CharController>();

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.SeeView<CreateAvatarView>();
        ChooseGender(player);
        ChooseLook(player);

        // The order must match the list of saved parts that is compared below: head, hair, torso.
        GameWire.AppearanceSlot[] slots =
        [
            GameWire.AppearanceSlot.Head,
            GameWire.AppearanceSlot.Hair,
            GameWire.AppearanceSlot.Torso,
        ];
        // ToList reads the ids now. Left lazy, the query would look for the figure only after the
        // creation screen has gone.
        var shown = slots.Select(slot => Figure.GetAppearanceItem(slot).Id).ToList();
        player.Tap("Let's ride");
        player.SeeView<HomeDistrictView>();
        // What was modelled behind the creation is what the district shows, and nothing besides.
        player.Check(
            FirstStart.DistrictBuildings().All(building => building.StagesModelled == 1),
            "one stage modelled for each building"
        );
        var saved = player.Server.Game.Run(realm =>
            realm.Get<Crews>().RequireAvatar(new LatestModels().Profile.AccountId).Appearance
        );
        player.Check(
            shown.SequenceEqual([saved.Head, saved.Hair, saved.Torso]),
            "the server to hold the look that was shown"
        );
        ChooseName(player);
    }

    /// <summary>
    /// Tries a name refused for its length, one that is taken and one that is accepted; the dialog
    /// has to stay open through the first two.
    /// </summary>
    private static void ChooseName(Player player)
    {
        var models = new LatestModels();
        // Supplies a name in use. Three entries are asked for so that others remain when the
        // player himself is among them.
        var ranking = ServiceRegistry.Profile.GetFameRanking(limit: 3, offset: 0);
        player.See("Your road name");
        player.Wait(1);
        player.Shot("name");

        // Three characters by a plain count, but the middle one is Cyrillic, and the message about
        // the length is expected all the same.
        Enter(player, "AЖl");
        player.See("between 3 and 16");
        player.Tap("OK");
        Enter(player, ranking.Value.Ranks.Select(entry => entry.Profile!).First(card => !card.IsPlayer).RealName!);
        player.See("That name is taken");
        player.Wait(1);
        player.Shot("taken");

        // The space at the end must be gone from the saved name, while the one between the words
        // stays.
        Enter(player, "Dusty Rose ");
        player.SeeGone("Your road name");
        player.Check(models.Profile.RealName == "Dusty Rose");
    }

    /// <summary>
    /// Control+A selects what the field holds, so the new name replaces the refused one instead of
    /// being added to it.
    /// </summary>
    private static void Enter(Player player, string name)
    {
        player.Tap("NameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(name);
        player.Tap("That's me");
    }

    private static void ChooseGender(Player player)
    {
        var wardrobe = new LatestModels().Wardrobe;
        player.Wait(1);
        player.Shot("man");
        // Nothing has been tapped yet, so this is the man's look as the screen opens.
        CheckFirstLook(player, CreateAvatarController.FirstLook(wardrobe, GameWire.Gender.Male));
        player.Tap("Woman");
        player.Check(Figure.Gender == GameWire.Gender.Female);
        CheckFirstLook(player, CreateAvatarController.FirstLook(wardrobe, GameWire.Gender.Female));
        player.Tap("Continue");
        player.Tap("Cancel");
        player.Wait(0.5f);
        // "Random" belongs to the next page, so its absence shows that cancelling did not move on.
        player.Check(player.CanTap("Woman") && !player.Sees("Random"), "cancelling to keep the page");
        player.Shot("woman");
        player.Tap("Continue");
        player.Tap("OK");
        player.Tap("Random");
    }

    /// <summary>The start makes the meshes of this look ahead, so it must be the one that the screen shows.</summary>
    private static void CheckFirstLook(Player player, GameWire.CharAppearance expected) =>
        player.Check(
            expected.ToAppearanceIds().All(id => Figure.GetAppearanceItem(id.ToAppearanceSlot()).Id == id),
            "the first look that the start prepared"
        );

    private static void ChooseLook(Player player)
    {
        player.Tap("dark");
        player.Tap("red");
        // The look was drawn at random, so no fixed hair can be expected. The item is kept, and
        // the next one must differ from it in mesh; going back must give the same item.
        var hair = Figure.GetAppearanceItem(GameWire.AppearanceSlot.Hair);
        player.Tap("NextHair");
        player.Check(Figure.GetAppearanceItem(hair.Slot).MeshId != hair.MeshId);
        player.Tap("PreviousHair");
        player.Check(Figure.GetAppearanceItem(hair.Slot) == hair);
        player.Tap("NextHead");
        // "dark" was tapped above, and changing the head must not bring another skin colour.
        player.Check(
            Figure.GetAppearanceItem(GameWire.AppearanceSlot.Head).BuilderColor == Shared.Colors.AvatarItemBodyDark,
            "another face to keep the skin"
        );
        player.Wait(1);
        player.Shot("face");

        // A twentieth of the screen is 35 degrees, less the few pixels that start the drag.
        var grip = Screen.Size * new Vector2(0.3f, 0.5f);
        // Drags to the left from 30% of the width at half height; on a screen 1920 wide that is 96
        // pixels.
        player.Drag(grip, grip - Vector2.UnitX * Screen.Size.X / 20);
        player.Tap("NextOutfit");
        player.Check(Figure.Node.LocalEuler.Y is > 25 and < 36, "another outfit to keep the turn");
        player.Wait(1);
        player.Shot("look");
    }
}
