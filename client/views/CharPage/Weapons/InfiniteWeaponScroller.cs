using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Interfaces;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.CharPage;

/// <summary>
/// The grid of weapons of one class. A new weapon that stays in view for a while is staged as seen; the inventory
/// tells the server when it closes.
/// </summary>
public sealed class InfiniteWeaponScroller : InfiniteRowScroller<WeaponInventoryMenuItemData>
{
    public const float SeenAfterSeconds = 3.5f;
    public const float ExtraContentHeight = 250;

    private const float DequeueInterval = 0.1f;

    public required Label headLine;

    private readonly Dictionary<WeaponInventoryMenuItem, QueueItem> _queue = [];

    /// <summary>The row to show: the equipped weapon's, else the first with a weapon the character may carry, else -1.</summary>
    public static int TargetRow(WeaponInventoryMenuItemData[][] rows, IChar character)
    {
        var equipped = Array.FindIndex(rows, row => row.Any(item => item.WeaponModel.WeaponId == character.WeaponId));
        return equipped >= 0
            ? equipped
            : Array.FindIndex(rows, row => row.Any(item => item.WeaponModel.RequiredCharLevel <= character.Level));
    }

    public void SetData(GameWire.CharClass clazz, WeaponInventoryMenuItemData[] data, IChar currentChar)
    {
        SetExtraContentHeight(ExtraContentHeight);
        SetData(data);
        headLine.Text = "".AppendClass(clazz);
        var row = TargetRow([.. Data.Select(row => row.Entries ?? [])], currentChar);
        if (row >= 0)
        {
            JumpToWithAlignment(row, 1);
        }
    }

    public void MaybeQueue(WeaponInventoryMenuItem entry, WeaponInventoryMenuItemData data)
    {
        var weapon = data.WeaponModel;
        if (data.IsNew && !ServiceRegistry.Character.IsWeaponSeenStaged(weapon.WeaponId))
        {
            if (!_queue.TryGetValue(entry, out var queued) || queued.data.WeaponModel.WeaponId != weapon.WeaponId)
            {
                _queue[entry] = new QueueItem(data, Time.Now + SeenAfterSeconds);
            }
        }
        else
        {
            _queue.Remove(entry);
        }
    }

    public IEnumerator<Wait> TryDequeue()
    {
        while (true)
        {
            yield return Wait.Seconds(DequeueInterval);
            var earliest = _queue
                .Where(pair => pair.Key.Node.IsActiveInHierarchy)
                .OrderBy(pair => pair.Value.time)
                .Select(pair => (QueueItem?)pair.Value)
                .FirstOrDefault();
            if (earliest is { } due && Time.Now >= due.time)
            {
                ServiceRegistry.Character.StageWeaponSeen(due.data.WeaponModel.WeaponId);
                RefreshAll();
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(TryDequeue());
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _queue.Clear();
    }

    /// <param name="time">The engine time at which the weapon counts as seen.</param>
    public readonly record struct QueueItem(WeaponInventoryMenuItemData data, float time);
}
