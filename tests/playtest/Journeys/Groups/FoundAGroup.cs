/*
 * Plays one rider through founding and running a club, driving the client by taps and typing and
 * checking what it shows and holds. Server state is changed directly through
 * player.Server.Game.Run wherever the journey needs a condition the screen can't set, such as a
 * clubhouse level or a rank. The LatestModels instance is read again after such steps, with
 * WaitUntil giving the client time to catch up before the next tap. The steps build on each other:
 * the refused names come before the accepted one, and promoting, kicking and leaving need the club
 * that was founded and filled earlier. The helpers at the end read textures and layout from the
 * live screen, so they only work while the view they search is open.
 */
using Brask.Core.Services.Group;
using Brask.Core.ViewManagement;
using Brask.GameData.Groups;
using Brask.Server.Groups;
using Brask.Server.Home;
using Brask.Shared.Character;
using Brask.Shared.PatchTexture;
using Brask.Views.GroupOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.ClubhouseSign;
using Brask.Views.MyGroupPage;
using Brask.Views.PlayerProfile;
using static Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>A rider between clubs founds one, dresses its patch, runs its riders, and leaves it again.</summary>
public sealed class FoundAGroup() : Journey("found-a-group")
{
    private const string ClubName = "Night Riders";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        player.Server.Game.Run(realm =>
        {
            realm.Get<GroupDirectory>().Dismiss(me);
            // One level short of the founding level, so the founding button first leads to the
            // upgrade prompt. The level is raised later with that prompt still open, which must
            // then close by itself.
            realm.Get<Districts>()[me].Levels[(int)HomeWire.BuildingType.Main] = GroupRules.FoundingLevel - 1;
        });
        player.WaitUntil(() => models.Group.IsEmpty);
        player.Check(!HasSign(), "the clubhouse to hang no sign without a club");
        player.Shot("no-sign");

        player.Tap("GroupButton");
        player.SeeView<GroupOverviewView>();
        player.Tap("EstablishButton");
        // The 3 is written out while the level itself comes from GroupRules.FoundingLevel, so a
        // change to that rule must be carried into this text and the one below.
        player.See("Your clubhouse must reach level 3");
        player.Wait(1);
        player.Shot("upgrade");
        player.Server.Game.Run(realm =>
            realm.Get<Districts>()[me].Levels[(int)HomeWire.BuildingType.Main] = GroupRules.FoundingLevel
        );
        player.SeeGone("Your clubhouse must reach level 3");
        // Two spaces in a row are refused before the server is asked, and the name stays in its field.
        player.Tap("GroupNameInput");
        player.Type(" Night  Riders ");
        player.Tap("FoundButton");
        player.See("It can't have two spaces in a row.");
        player.Wait(0.5f);
        player.Shot("name-two-spaces");
        player.Tap("Confirm");
        // The outer spaces are gone and the inner pair is kept: " Night  Riders " comes back as
        // "Night  Riders".
        player.WaitUntil(() => NameField().Text == "Night  Riders", 5, "the trimmed name back in its field");
        player.Wait(1);
        player.Shot("name-two-spaces-after");
        player.Check(models.Group.IsEmpty && ViewUtility.IsActiveAndLoaded<GroupOverviewView>());

        // Selects the old text so that typing replaces it instead of adding to it. No tap comes
        // first, so the field must still have the focus after the notice closes.
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(GroupNames.All[3]);
        player.Tap("FoundButton");
        const string Taken = "Another club already rides under that name.";
        player.See(Taken);
        player.Wait(1);
        player.Shot("name-taken");
        player.Check(IsWholeUnderTheField(Taken), "the name-taken hint whole, under the name's field");
        player.Check(models.Group.IsEmpty && ViewUtility.IsActiveAndLoaded<GroupOverviewView>());

        // A reserved word is only known to the server, which says why it refuses.
        player.ExpectErrors("failed w/ BE-", "BE-Invalid - feedback.group.nameblacklisted");
        player.Tap("GroupNameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type("Admin Riders");
        player.Tap("FoundButton");
        player.See("That name breaks the rules. Pick another.");
        player.Wait(1);
        player.Shot("name-reserved");
        player.Tap("Confirm");
        player.Check(models.Group.IsEmpty && ViewUtility.IsActiveAndLoaded<GroupOverviewView>());

        player.Tap("GroupNameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(ClubName);
        // One step on from the first patch, index 0, which is why Patches[1] is expected once the
        // club exists.
        player.Tap("NextPatchButton");
        player.Tap("FoundButton");
        player.SeeView<MyGroupPageView>();
        player.WaitUntil(() => models.Group.RealName == ClubName);
        // The list pattern holds only for exactly one member, and that one must be President.
        player.Check(models.Group.Members is [{ Rank: President }]);
        player.Wait(1);
        player.Check(models.Badges.NewMembers is [], "a club's founder not to be news to himself");
        player.Check(models.Group.Logo.Patch == GroupLogos.Patches[1].Id, "the chosen patch");
        // Kept from before the patch is edited, to compare with the vest afterwards.
        var vest = BackVest(models);

        player.Tap("PatchTab");
        player.Tap(GroupLogos.Patches[7].Name);
        player.Tap("FontColorTab");
        player.Tap(GroupLogos.Colors[8].Name);
        player.Tap("BackgroundColorTab");
        player.Tap(GroupLogos.Colors[6].Name);
        // The three choices may reach the model separately, so the wait ends only when patch,
        // foreground and background all match.
        player.WaitUntil(() =>
            models.Group.Logo is { } logo
            && logo.Patch == GroupLogos.Patches[7].Id
            && logo.Foreground == GroupLogos.Colors[8].Id
            && logo.Background == GroupLogos.Colors[6].Id
        );
        player.Wait(1);
        player.Shot("patch");
        // Both sides are plain objects, so this compares references: a changed look must yield
        // another texture instance.
        player.Check(BackVest(models) != vest, "the vest to wear the new patch");
        player.Tap("HomeButton");
        player.SeeView<HomeDistrictView>();
        player.Check(HasSign(), "the clubhouse to hang the club's sign");
        player.PanTo("MainBuilding");
        player.Shot("sign");
        player.Tap("GroupButton");
        player.Tap("DetailsButton");
        player.SeeView<MyGroupPageView>();
        player.Wait(1);
        player.Shot("own-page");

        player.Tap("EditTab");
        player.Tap("NextSlogan");

        // Demoted while editing: the save is refused, and the edit waits in the panel for another try.
        player.ExpectErrors("failed w/ BE-");
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().SetRank(me, Member));
        player.Tap("SaveButton");
        player.Tap("Okay");
        player.Server.Game.Run(realm => realm.Get<GroupDirectory>().SetRank(me, President));
        // The client must know of the restored rank before the second save.
        player.WaitUntil(() => models.Group.PlayerPermissions().ChangeProfile);
        // The slogan picked before the refusal is still in the panel, so the next tap saves it
        // without picking again.
        player.See("Ride harder");
        player.Tap("SaveButton");
        player.WaitUntil(() => models.Group.Profile!.Slogan == Generated.Quarrin.Services.Group.Slogan.Harder);
        player.Tap("EditTab");
        player.Tap("EditNameButton");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(GroupNames.All[4]);
        player.Tap("SaveButton");
        player.See("That name is taken.");
        player.WaitUntil(() => models.Group.Profile!.Slogan == Generated.Quarrin.Services.Group.Slogan.Harder);
        player.Check(player.Sees(GroupNames.All[4]), "a taken name to stay in the editor after the next model");
        player.Tap("GroupNameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type("Day Riders");
        player.Tap("SaveButton");
        player.WaitUntil(() => models.Group.RealName == "Day Riders");
        player.Shot("profile");

        // Riders find the club, and serve their time.
        for (var step = 0; step < 8; step++)
        {
            player.Skip(GroupLife.ArrivalInterval);
            player.Wait(0.5f);
        }
        // Relies on the rank values rising with seniority, as does the choice of a rider to kick
        // below.
        player.WaitUntil(() =>
            models.Group.Members.Count(member => member.Rank >= Member) >= GroupRules.MembersToCompete
        );
        player.Check(models.Domination.HasRequiredMembers(), "the club to be strong enough for domination");
        player.Check(models.Conquest.HasRequiredMembers(), "the club to be strong enough for conquest");

        player.Tap("MembersTab");
        // Exactly Member, which passes over the founder as President and leaves a rank to rise to.
        var rider = models.Group.Members.First(member => member.Rank == Member);
        player.Tap(rider.Profile!.Name);
        player.Tap($"Rank{RoadCaptain}");
        player.Tap("ConfirmRankButton");
        player.See("Road Captain?");
        player.Wait(0.5f);
        player.Shot("promote");
        player.Tap("Confirm");
        player.WaitUntil(() => models.Group.GetMemberOrDefault(rider.AccountId)?.Rank == RoadCaptain);

        // Someone below Member, so the rider just promoted can't be picked. First throws if the
        // skipped time has left nobody at a lower rank.
        var kicked = models.Group.Members.First(member => member.Rank < Member);
        player.Tap(kicked.Profile!.Name);
        player.Tap("KickButton");
        player.Tap("Confirm");
        player.WaitUntil(() => models.Group.GetMemberOrDefault(kicked.AccountId) is null);

        // The shown member's name opens his profile, and back is the club page again.
        player.Tap(rider.Profile!.Name);
        player.Tap("MemberName");
        player.SeeView<PlayerProfileView>();
        player.See(rider.Profile!.RealName!);
        player.Tap("BackButton");
        player.SeeView<MyGroupPageView>();

        player.Tap("LeaveButton");
        player.See("The next in rank will take over");
        player.Tap("Confirm");
        player.SeeView<GroupOverviewView>();
        player.WaitUntil(() => models.Group.IsEmpty);
        player.Check(player.Sees("EstablishButton"), "the founding button for a rider without a club");
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
        player.Check(!HasSign(), "the sign to come down");
    }

    /// <summary>Only while the district is on show.</summary>
    private static bool HasSign()
    {
        // Single throws unless exactly one sign is in the tree.
        var sign = OnScreen.Nodes().Select(node => node.Find<ClubhouseSign>()).OfType<ClubhouseSign>().Single();
        // A sign counts as hung once its material shows anything but the placeholder texture.
        return sign.material.MainTexture != sign.placeholder;
    }

    /// <summary>
    /// Reads the models at each call, so calls before and after an edit can differ.
    /// </summary>
    private static object? BackVest(LatestModels models) =>
        PatchTextureManager.GetBackVestTexture(new Look(models.Profile.Profile, models.Group.Profile));

    /// <summary>
    /// Looks the field up afresh at each call and throws if the founding form isn't on screen.
    /// </summary>
    private static TextField NameField() =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<EstablishController>())
            .OfType<EstablishController>()
            .First()
            .nameInputField;

    // The hint lies inside the form, below the name's field and above the patch picker.
    private static bool IsWholeUnderTheField(string hint)
    {
        // Every rectangle is measured relative to the form, so their edges can be compared
        // directly.
        var form = (UiNode)OnScreen.Find("EstablishForm").First();
        var field = ((UiNode)OnScreen.Find("GroupNameInput").First()).BoundsIn(form);
        var picker = ((UiNode)OnScreen.Find("PrevPatchButton").First()).BoundsIn(form);
        var text = OnScreen.Find(hint).OfType<UiNode>().Select(node => node.BoundsIn(form)).First();
        // The intersection equals the text only if no part of it sticks out of the form, with 1
        // unit of tolerance. Vertical values grow upwards: with the field's bottom at 100 and the
        // picker's top at 60, a hint from 95 down to 70 passes, while one starting at 105 overlaps
        // the field and fails.
        return form.Rect.Inflated(1).Intersection(text) == text
            && text.Top <= field.Bottom
            && text.Bottom >= picker.Top;
    }
}
