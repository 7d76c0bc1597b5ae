using Brask.Core.Extensions;
using Brask.Shared.Battle;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Groups;

namespace Brask.Shared.PvP_UI;

/// <summary>One opponent of a season screen: their group, their name, their line-up, in the colour of their difficulty.</summary>
public sealed class OpponentDisplay : UiComponent
{
    private const float OverlayAlpha = 0.25f;

    public required Label groupName;
    public required Label playerName;
    public required Sprite groupPlaceholder;
    public required Image groupLogo;
    public required GroupLogoUi groupPatch;
    public required Graphic overlayTint;
    public required Graphic[] tintTargets;
    public required UF_MainFrame[] opponentUnitFrames;

    /// <summary>
    /// The difficulty's wash over an opponent's card, the first child of the card: over its face and under what it
    /// shows, rounded as the card and a line in from its edge, so that the edge keeps its own colour.
    /// </summary>
    public static UiNode Tint(out Graphic overlay) =>
        Ui.Box(Color.White, Theme.CornerRadius - Theme.EdgeWidth)
            .Named("Tint")
            .Out(out overlay)
            .Floating()
            .Area()
            .Inset(Theme.EdgeWidth);

    public void SetData(BattleParticipant participant, Color tintColor)
    {
        groupName.Text = participant.GroupName;
        groupPatch.Node.SetActive(participant.GroupLogo is not null);
        groupLogo.Node.SetActive(participant.GroupLogo is null);
        if (participant.GroupLogo is { } logo)
        {
            groupPatch.SetData(logo, participant.RealGroupName);
        }
        else
        {
            groupLogo.Sprite = participant.GroupSprite ?? groupPlaceholder;
        }

        for (var slot = 0; slot < opponentUnitFrames.Length; slot++)
        {
            var isFilled = participant.BattleChars.ContainsKey(slot);
            opponentUnitFrames[slot].Node.SetActive(isFilled);
            if (isFilled)
            {
                opponentUnitFrames[slot].SetData(participant, slot);
            }
        }

        foreach (var graphic in tintTargets)
        {
            graphic.Color = tintColor;
        }
        overlayTint.Color = tintColor.WithAlpha(OverlayAlpha);
    }

    /// <summary>A real player's name is followed by a sign that it opens their page.</summary>
    public void AddPlayerName(BattleParticipant participant, Color tintColor) =>
        playerName.Text = participant.IsNpc
            ? participant.Name
            : participant.Name.AppendColoredSprite(TextSpriteIndex.Info, tintColor);
}
