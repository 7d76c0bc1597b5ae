/*
 * Keeps one counter for each of four wares in step with the player's storage. While it is enabled
 * it listens to ResourceController, whose changes go through Refresh and MappedDisplay to the
 * WareDisplayItem concerned. The internal methods change only the shown numbers, at once or with
 * icons flying in, and leave the stored wares alone. ShowWare reveals a counter, and
 * MaybeShakeWare points out wares that cannot be collected for lack of room.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Shared.Audio;
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;
using WaresVector = Generated.Quarrin.Game.WaresVector;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Shared.CustomUi.TopBar;

/// <summary>The counters of the wares that the player has unlocked.</summary>
public sealed class WareDisplay : UiComponent
{
    /// <summary>
    /// Each entry here needs an arm in MappedDisplay, which throws for any other type.
    /// </summary>
    private static readonly WareType[] Wares =
    [
        WareType.Money,
        WareType.Material,
        WareType.Medicine,
        WareType.Munition,
    ];

    public required WareDisplayItem money;
    public required WareDisplayItem munition;
    public required WareDisplayItem material;
    public required WareDisplayItem medicine;

    public WareDisplayItem MappedDisplay(WareType type) =>
        type switch
        {
            WareType.Money => money,
            WareType.Material => material,
            WareType.Munition => munition,
            WareType.Medicine => medicine,
            _ => throw new ArgumentException($"illegal ware type: {type}"),
        };

    public void Refresh(WaresVector storage, WaresVector current) =>
        Wares.ForEach(type => MappedDisplay(type).Refresh(storage.GetValueByType(type), current.GetValueByType(type)));

    public Promise ShowWare(WareType type)
    {
        // Recorded here as well as shown, because OnEnabled asks ResourceController which counters
        // to activate.
        ResourceController.SetWareVisible(type);
        return MappedDisplay(type).SetVisible();
    }

    public Promise ShowWares(IEnumerable<WareType> types) => Promise.All(types.Select(ShowWare));

    /// <summary>Shakes the counters of those wares that wait in a building and have no room in the storage.</summary>
    public void MaybeShakeWare(HomeModel home, IEnumerable<WareType> types)
    {
        // None has to go before MappedDisplay, which would throw for it. The list is complete
        // before anything shakes, so the sound plays once however many counters are full, and not
        // at all when none is.
        List<WareDisplayItem> full =
        [
            .. types
                .Where(type => type != WareType.None)
                .Select(MappedDisplay)
                .Where(item => IsBackedUp(home, item.def.Type)),
        ];
        full.ForEach(item => item.Shake());
        if (full.Count > 0)
        {
            AudioManager.Play(Track.Denied);
        }
    }

    internal void _sub(WaresVector wares) => Wares.ForEach(type => MappedDisplay(type).Sub(wares.GetValueByType(type)));

    internal void _add(WaresVector wares) =>
        Wares.ForEach(type => MappedDisplay(type).AddInstant(wares.GetValueByType(type)));

    internal Promise _addAnimated(WaresVector addedWares, Vector3 start, WaresVector itemCounts) =>
        Promise.All(
            Wares.Select(type =>
                FlyIn(type, addedWares.GetValueByType(type), start, (int)itemCounts.GetValueByType(type))
            )
        );

    protected override void OnEnabled()
    {
        // Set anew at each enabling, from what ResourceController holds and not from the counters'
        // last state.
        Wares.ForEach(type => MappedDisplay(type).Node.SetActive(ResourceController.IsWareVisible(type)));
        ResourceController.AddWaresListener(Refresh);
        // Before the first home model the counters wait for it.
        if (ResourceController.WaresStorage is { } storage && ResourceController.CurrentWares is { } current)
        {
            Refresh(storage, current);
        }
    }

    /// <summary>
    /// Changes made while the display is disabled do not reach it; OnEnabled catches up by reading
    /// the current values.
    /// </summary>
    protected override void OnDisabled() => ResourceController.RemoveWaresListener(Refresh);

    /// <summary>
    /// Both conditions must hold: a full storage with nothing to collect is no reason to shake, nor
    /// is a waiting stash that still has room.
    /// </summary>
    private static bool IsBackedUp(HomeModel home, WareType type) =>
        home.Buildings.Any(building => building.WareType == type && building.IsStashTransferable())
        && home.IsStorageFull(type);

    /// <summary>
    /// Without an amount there are no icons and the promise is already resolved. The caller cuts
    /// the icon count down to a whole number, so 0.7 arrives as 0 and is raised to 1 below.
    /// </summary>
    private Promise FlyIn(WareType type, double amount, Vector3 start, int itemCount)
    {
        if (amount <= 0)
        {
            return Promise.Resolved();
        }

        // The first icon brings the amount, so even the smallest needs one.
        var item = MappedDisplay(type);
        return ItemStreamUtility
            .SpawnWaresStream(type, start.AsVector2(), item.TargetTx.Position.AsVector2(), Math.Max(itemCount, 1))
            .PlayInto(() => item.AddAnimated(amount));
    }
}
