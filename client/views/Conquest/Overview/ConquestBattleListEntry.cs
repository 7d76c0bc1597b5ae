/*
 * Shows one war report as a row and opens the opponent's page on a tap. OnCreated hooks up the
 * button once, while SetData refills the row and swaps the opponent that the button's callback
 * reads.
 */
using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Generated.Quarrin.Services.Conquest;
using GroupService = Brask.Core.Services.Group.Group;

namespace Brask.Views.Conquest.Overview;

/// <summary>One war: when it ended, against whom, both scores, the season points it brought, and whether it was won.</summary>
public sealed class ConquestBattleListEntry : UiComponent
{
    public required Label timeText;
    public required Label opponentText;
    public required Label myScoreText;
    public required Label opponentScoreText;
    public required Label hofPointsText;
    public required Image wonImage;
    public required Image background;
    public required ModularButton groupProfileButton;

    private GroupWire.GroupProfile? _opponent;

    /// <summary>
    /// The callback reads the field at the moment of the tap, so a refilled row opens the opponent
    /// it shows now.
    /// </summary>
    protected override void OnCreated() =>
        groupProfileButton.SetCallback(() =>
        {
            // The card of a group that is gone opens nothing.
            if (_opponent is { GroupId.Length: > 0 } opponent)
            {
                ProfilePageHelper
                    .ShowGroupProfile<ConquestView>(opponent, () => ViewUtility.Show<ConquestView>())
                    .Done();
            }
        });

    public void SetData(WarReport report, int index)
    {
        // A report without a profile still gets a name to show from the deleted group's profile.
        _opponent = report.OpponentProfile ?? GroupService.DeletedGroupProfile;
        // A report without an end date is formatted as DateTime.MinValue.
        timeText.Text = (report.DtEnd?.ToSystem() ?? DateTime.MinValue).FormatNaturalTime();
        opponentText.Text = _opponent.Name;
        myScoreText.Text = report.MyPoints.ToString("N0");
        opponentScoreText.Text = report.OpponentPoints.ToString("N0");
        hofPointsText.Text = report.MyHofPoints.ToString("N0");
        wonImage.Color = report.Won ? Colors.ConquestMapPlayer : Colors.ConquestMapOpponent;
        // A lost war reuses the same image, turned upside down by the negative Y scale.
        wonImage.Node.LocalScale = report.Won ? Vector3.One : new Vector3(1, -1, 1);
        background.Color = index % 2 == 0 ? Colors.OverlayLight : Colors.FullyTransparent;
    }
}
