/*
 * Represents a wardrobe item by one appearance id, which yields its slot name, preview and
 * claimability. The constructor subscribes to the visuals through RewardHelper, and the first
 * visuals to arrive settle the colours once. Until then, or without a holiday, TextColor stays
 * white and HasCustomColors stays unset, which tells HolidayRewardModule to leave a card alone.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.Appearance;
using Brask.Shared.Holidays;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>Something for the avatar to wear. During a holiday it comes in the holiday's colours.</summary>
public sealed class AppearanceItemReward : AReward
{
    /// <summary>The item's first colour stands for it.</summary>
    private readonly int _appearanceId;
    private Color _textColor = Colors.StandardWhite;

    public AppearanceItemReward(CharacterWire.ConstantsServerModel.Types.AppearanceItem item, float chance = 1)
        : base(RewardType.AppearanceItems, chance)
    {
        // The lowest id is taken, so 12, 7 and 9 give 7. Min throws on an empty list.
        _appearanceId = item.AppearanceIds.Min();
        // If the visuals are already known, the handler runs before the constructor returns.
        RewardHelper.OnVisualsModelChanged += TakeHolidayColors;
    }

    public bool HasCustomColors { get; set; }
    public Color GraphicsColor { get; set; }
    public Color BackgroundColor { get; set; }
    public override Color TextColor => _textColor;
    public override RewardQuality RewardQuality => RewardQuality.Epic;
    public override string Name => Localizer.Get("appearanceitem.name");

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.AvatarItem;
    protected override string BundleSubTitle => Name;

    public override string Stringify() => Localizer.Get($"shop.category.{_appearanceId.ToAppearanceSlot().ToKey()}");

    public override bool IsClaimable() => RewardHelper.CheckWardrobeItemAvailability(_appearanceId.ToItemId());

    /// <summary>The item on the player's avatar.</summary>
    public Texture AsTexture() => AppearancePreviewManager.GetAppearancePreview(_appearanceId);

    private void TakeHolidayColors(VisualsModel visuals)
    {
        // One delivery is enough; leaving also stops the event from keeping this reward alive.
        RewardHelper.OnVisualsModelChanged -= TakeHolidayColors;
        if (visuals.GetHolidayVisuals() is { } holiday)
        {
            _textColor = GraphicsColor = holiday.RewardGraphicsColor;
            BackgroundColor = holiday.RewardBgColor;
            HasCustomColors = true;
        }
    }
}
