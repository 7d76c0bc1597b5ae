using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.BattleDisplays;

/// <summary>The best of the season that has ended, in full figure, best first.</summary>
public sealed class SeasonEndHallOfFame : UiComponent
{
    public const int PortraitSize = 700;

    public required Label title;
    public required Image highestLeagueImage;
    public required HallOfFameUi[] hallOfFameUis;

    public readonly record struct HallOfFameData(string DisplayName, Look PortraitLook, Action ClickAction);

    public sealed record HallOfFameUi(TextureImage PortraitImage, HallOfFameRankingEntry RankingEntry);

    /// <summary>Entries beyond the last slot are left out; slots beyond the last entry keep what they showed.</summary>
    public void SetData(Sprite? highestLeagueSprite, IReadOnlyList<HallOfFameData> data)
    {
        title.Text = Localizer.Get("rankedbattle.halloffame.title");
        highestLeagueImage.Sprite = highestLeagueSprite;
        for (var i = 0; i < Math.Min(data.Count, hallOfFameUis.Length); i++)
        {
            hallOfFameUis[i].PortraitImage.Texture = PortraitManager.MakePortrait(
                PortraitStyle.FullBody,
                data[i].PortraitLook,
                PortraitSize
            );
            hallOfFameUis[i].RankingEntry.SetData(data[i].DisplayName, data[i].ClickAction);
        }
    }
}
