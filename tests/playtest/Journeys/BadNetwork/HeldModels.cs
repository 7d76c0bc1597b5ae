using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Network;
using Brask.Core.Services.Payment;
using Brask.Server;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Payment;
using Brask.Shared.Resource;
using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Playtest.Journeys;

/// <summary>
/// What the client holds, both as the server sent it and as its services made of it, and how that compares with what
/// the server holds now. Make one before the game connects.
/// </summary>
internal sealed class HeldModels
    : HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        MissionServiceModel.IMissionModelChanged
{
    private readonly Dictionary<(int Service, int Model), Wire.ServerModel> _received = [];

    public HeldModels() => Websocket.OnMessage += Receive;

    public HomeModel? Home { get; private set; }
    public PaymentModel? Payment { get; private set; }
    public CharCollectionModel? Crew { get; private set; }
    public MissionModel? Mission { get; private set; }

    /// <summary>Starts listening to the services, which exist once the game has been entered.</summary>
    public void Listen() => EventRegistry.AddListener(this);

    public void OnHomeModelChanged(HomeModel model) => Home = model;

    public void OnPaymentModelChanged(PaymentModel payment) => Payment = payment;

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => Crew = collection;

    public void OnMissionModelChanged(MissionModel mission) => Mission = mission;

    /// <summary>What the server holds of the player, in the terms that <see cref="Shown"/> uses.</summary>
    public static Holdings OnServer(GameServer game, string accountId) =>
        game.Run(realm =>
        {
            var holdings = Count(realm.Get<Stocks>()[accountId]);
            var wallet = realm.Get<Wallets>()[accountId];
            holdings["coins"] = wallet.Coins;
            holdings["style tokens"] = wallet.StyleTokens;
            var crew = realm.Get<Crews>()[accountId].Chars;
            holdings["riders"] = crew.Count;
            holdings["rider levels"] = crew.Sum(member => member.Level);
            holdings["weapons"] = realm.Get<Armouries>()[accountId].Weapons.Count;
            holdings["building levels"] = realm.Get<Districts>()[accountId].Levels.Values.Sum();
            return holdings;
        });

    /// <summary>What the client's models say the player holds.</summary>
    public Holdings Shown()
    {
        var holdings = Count(Home!.Wares);
        holdings["coins"] = Payment!.Coins;
        holdings["style tokens"] = Payment.StyleTokens;
        holdings["riders"] = Crew!.Chars.Count;
        holdings["rider levels"] = Crew.Chars.Sum(member => member.Level);
        holdings["weapons"] = Crew.GetWeapons().Count();
        holdings["building levels"] = Home.Buildings.Sum(building => building.Level);
        return holdings;
    }

    /// <summary>What the counters at the top of the screen show.</summary>
    public static Holdings OnCounters()
    {
        var holdings = Count(ResourceController.CurrentWares!);
        holdings["coins"] = ResourceController.CurrentCoins;
        return holdings;
    }

    /// <summary>Each model that the client was sent whose latest copy is not what the server would send now.</summary>
    public List<string> Stale(GameServer game, string accountId) =>
        game.Run(realm =>
            realm
                .Models.Where(source => _received.ContainsKey(((int)source.Service, source.Number)))
                .Where(source =>
                    !_received[((int)source.Service, source.Number)]
                        .Model.Equals(source.Build(source.IsPublic ? "" : accountId).ToByteString())
                )
                .Select(source => $"{source.Name} ({source.MessageType.Name})")
                .ToList()
        );

    private static Holdings Count(GameWire.WaresVector wares)
    {
        var holdings = new Holdings();
        foreach (var field in GameWire.WaresVector.Descriptor.Fields.InFieldNumberOrder())
        {
            holdings[field.Name] = Convert.ToInt64(field.Accessor.GetValue(wares));
        }
        return holdings;
    }

    private void Receive(byte[] bytes)
    {
        var frame = GatewayWire.ServerFrame.Parser.ParseFrom(bytes);
        if (frame.Kind != FrameKind.Model)
        {
            return;
        }
        var model = Wire.ServerModel.Parser.ParseFrom(frame.Payload);
        var key = (model.ServiceType, model.ModelType);
        // As the client's publishers do: an older copy than the one held changes nothing.
        if (!_received.TryGetValue(key, out var held) || model.Created == 0 || model.Created > held.Created)
        {
            _received[key] = model.Revoke ? new Wire.ServerModel(model) { Model = ByteString.Empty } : model;
        }
    }
}
