/*
 * Combines the character constants and the player's wardrobe from the server into one
 * WardrobeModel for its listeners. Either may arrive first: each is kept in its field, and nothing
 * is published until both are there. A newer one leads to a new model that includes the latest of
 * the other.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Character;
using static Brask.Core.Services.Character.CharacterServiceModel;

namespace Brask.Core.Services.Character;

public sealed class WardrobeModelPublisher()
    : AModelPublisher<WardrobeModel, IWardrobeModelChanged>(
        (listener, model) => listener.OnWardrobeModelChanged(model)
    ),
        IConstantsServerModelChanged,
        IWardrobeServerModelChanged
{
    private ConstantsServerModel? _con;
    private WardrobeServerModel? _wardrobe;

    public void OnCharacterConstantsServerModelChanged(ConstantsServerModel con) =>
        Receive(ref _con, con, MaybePublish);

    public void OnCharacterWardrobeServerModelChanged(WardrobeServerModel wardrobe) =>
        Receive(ref _wardrobe, wardrobe, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _wardrobe is not null)
        {
            Publish(new WardrobeModel(_con, _wardrobe));
        }
    }
}
