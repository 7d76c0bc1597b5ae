/*
 * Fills one side of the standoff with a participant's name, emblem and leader, and shows its
 * health. Setup can be called again, since it releases the former leader before it makes the next
 * and sets the health back to zero. BattleStandoffController then calls ShowHealth for each step
 * of its count.
 */
using Brask.Core.Utilities;
using Brask.Shared.Battle;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Groups;
using Brask.Shared.Profiles;

namespace Brask.Views.BattleStandoff;

/// <summary>One of the two leaders, with name, emblem and the health of the line-up.</summary>
public sealed class StandoffSide
{
    public required Label name;
    public required GroupLogoUi groupLogo;
    public required Image groupImage;
    public required Node container;
    public required HProgressBar healthBar;
    public required Label healthText;

    private CharController? _leader;

    public void Setup(BattleParticipant participant, ViewMode pose, Sprite noGroupSprite)
    {
        name.Text = participant.Name;
        name.Color = ProfileHelper.GetBattleColors(participant.Profile).Name;

        if (_leader is not null)
        {
            CharacterManager.Release(_leader);
        }
        _leader = CharacterManager.Create(container, participant.Look);
        _leader.SetViewMode(pose);
        ShowHealth(0, 0);

        // Only one emblem is shown. A participant without a logo gets the group's sprite, or
        // noGroupSprite if that is null too.
        groupLogo.Node.SetActive(participant.GroupLogo is not null);
        groupImage.Node.SetActive(participant.GroupLogo is null);
        if (participant.GroupLogo is { } logo)
        {
            groupLogo.SetData(logo, participant.RealGroupName);
        }
        else
        {
            groupImage.Sprite = participant.GroupSprite ?? noGroupSprite;
        }
    }

    /// <summary>
    /// The fill is measured against the stronger side, so a weaker one stops short of 1.
    /// </summary>
    public void ShowHealth(float health, float fill)
    {
        healthBar.Refresh(fill);
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        healthText.Text = Utils.ShortNum(MathF.Round(health, MidpointRounding.ToEven));
    }
}
