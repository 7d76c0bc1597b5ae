/*
 * Lists the wares of a reward, one pooled row for each kind that was received. While the panel is
 * active it also publishes the position of that list in a static property, which keeps its last
 * value once the panel is gone.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Core.Notifications.Feedback;

public sealed class RewardFeedback : UiComponent
{
    /// <summary>
    /// Sets the order of the rows; a type missing here gets no row.
    /// </summary>
    private static readonly WareType[] Order =
    [
        WareType.Money,
        WareType.Material,
        WareType.Medicine,
        WareType.Munition,
    ];

    public required Template<SimpleReward> rewardTemplate;
    public required UiNode content;

    /// <summary>Where the wares were last shown, for their icons to fly from.</summary>
    public static Vector2 ContentPosition { get; private set; }

    public void SetData(GameWire.WaresVector wares)
    {
        using var rows = Pool.Adder(rewardTemplate);
        // Amounts of zero or less are left out: with 500 money and 0 medicine, only money gets a
        // row.
        foreach (var type in Order.Where(type => wares.GetValueByType(type) > 0))
        {
            rows.AddTo(content)
                .SetData(Utils.ShortNum(wares.GetValueByType(type)), AssetBundleUtils.GetWareIcon3DByType(type));
        }
    }

    // Every frame, since the window can be resized.
    protected override void OnLateStep() => ContentPosition = content.WorldPointAt(Anchor.Center).AsVector2();
}
