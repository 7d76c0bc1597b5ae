/*
 * Sends one request to empty the stashes and has the subscribed ITransferAllListeners animate
 * their parts of the answer within one shared transaction. The listeners are a list kept by the
 * current stage, so whoever subscribes must unsubscribe before going away. The home model arrives
 * through OnHomeModelChanged; until then a tap does nothing.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Home;
using Brask.Shared.Audio;
using Brask.Shared.Resource;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Views.HomeDistrict.TransferWares;

/// <summary>Empties every stash with one tap.</summary>
public sealed class TransferAllWaresButton : EventListener, HomeServiceModel.IHomeModelChanged, IClickHandler
{
    private static readonly WareType[] ShakeOrder =
    [
        WareType.Money,
        WareType.Material,
        WareType.Medicine,
        WareType.Munition,
    ];

    private HomeModel? _home;

    private static List<ITransferAllListener> Listeners => Stage.Current.Get<List<ITransferAllListener>>();

    public static void Subscribe(ITransferAllListener listener) => Listeners.Add(listener);

    public static void Unsubscribe(ITransferAllListener listener) => Listeners.Remove(listener);

    public void OnHomeModelChanged(HomeModel home) => _home = home;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_home is not { } home)
        {
            return;
        }

        var waiting = home
            .Buildings.Where(building => building.IsStashTransferable())
            .Select(building => building.WareType);
        // Intersect keeps ShakeOrder's order and drops repeats, so two waiting Money buildings
        // count once. This runs before the check below, so the display can answer a tap that moves
        // nothing.
        HomeDistrictController.StaticWareDisplay.MaybeShakeWare(home, ShakeOrder.Intersect(waiting));
        if (!home.HasTransferableWares())
        {
            return;
        }

        AudioManager.Play(Track.MoneyEarn);
        ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Home.TransferAllWares()
                    .Then(result =>
                        Promise.All([.. Listeners.Select(listener => listener.AnimateWares(transaction, result))])
                    )
            )
            .Done();
    }
}
