/*
 * Puts the name editor in a panel over the running game and drives it by taps and keys through an
 * unchanged name, one too short, one taken and one accepted. The dirty callback keeps isDirty
 * current for the checks, and Refresh hands the editor the profile, at the start and after the
 * rename.
 */
using Brask.Core.Services;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Playtest.Journeys;

public sealed class NameEditor() : Journey("name-editor")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        var models = new LatestModels();
        var panel = Theme.Panel("Name", EditPlayerNameLayout.Build(out var editor)).Width(720).At(Anchor.Center);
        Stage.Current.Scenes.Find(Bootstrap.BootstrapLayout.SceneName)!.Roots[0].Add(Ui.Canvas("Profile", panel));
        var isDirty = false;
        editor.SetDirtyCallback(dirty => isDirty = dirty);
        editor.Refresh(models.Profile);
        player.Read(models.Profile.RealName, "showing");

        player.Tap("EditButton");
        player.Press(Key.Escape);
        player.Check(player.CanTap("EditButton") && !isDirty, "an unchanged name to close the editor");

        player.Tap("EditButton");
        // The input drops the Cyrillic letter and the trailing space, which leaves "Al": two
        // characters, one below the minimum.
        player.Type("AЖl ");
        player.Press(Key.Enter);
        player.See("between 3 and 16");
        player.Tap("OK");
        player.Check(editor.playernameInput is { Text: "Al", IsFocused: true });

        var ranking = ServiceRegistry.Profile.GetFameRanking(limit: 3, offset: 0);
        player.WaitUntil(() => !ranking.IsPending);
        // Needs a rider other than the player among the first three, as First throws without one.
        Enter(player, ranking.Value.Ranks.Select(entry => entry.Profile!).First(card => !card.IsPlayer).RealName!);
        player.Read("That name is taken", "taken", seconds: 1);

        player.Tap(editor.playernameInput.Node);
        Enter(player, "Old Man Rust");
        player.WaitUntil(() => models.Profile.RealName == "Old Man Rust");
        // Still dirty although the profile has the new name: the Refresh below clears that and
        // brings the edit button back.
        player.Check(!player.Sees("That name is taken") && isDirty);
        editor.Refresh(models.Profile);
        player.Check(player.Sees("Old Man Rust") && player.CanTap("EditButton") && !isDirty);
    }

    private static void Enter(Player player, string name)
    {
        // Selects the old text, so that typing replaces it.
        player.Press(Key.A, KeyModifiers.Control);
        player.Type(name);
        player.Press(Key.Enter);
    }
}
