/*
 * Recolours the listed texts, graphics, backgrounds and particles when an AppearanceItemReward has
 * taken holiday colours, and warns for other rewards.
 */
namespace Brask.Shared.Rewards;

/// <summary>Gives an item's card the colours of the holiday. At other times the card keeps its own.</summary>
public sealed class HolidayRewardModule : ARewardModule
{
    public IReadOnlyList<Label> textsColor = [];
    public IReadOnlyList<Graphic> graphicsColor = [];
    public IReadOnlyList<Graphic> backgroundsColor = [];
    public IReadOnlyList<ParticleEmitter> particles = [];

    public override void SetReward(IReward reward)
    {
        if (reward is not AppearanceItemReward item)
        {
            WarnUnsupported();
        }
        else if (item.HasCustomColors)
        {
            // The colours are read only now, so holiday visuals that arrive later show only after
            // another SetReward call.
            textsColor.ForEach(text => text.Color = item.TextColor);
            graphicsColor.ForEach(graphic => graphic.Color = item.GraphicsColor);
            backgroundsColor.ForEach(background => background.Color = item.BackgroundColor);
            Recolor(particles, item.GraphicsColor);
        }
    }
}
