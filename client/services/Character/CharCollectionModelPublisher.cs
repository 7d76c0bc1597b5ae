/*
 * Gathers the character constants, the crew, the weapons, the scraps and the unlock sources, and
 * combines them into one CharCollectionModel for its listeners. Each handler hands its field by
 * reference to Receive, along with MaybePublish, which builds the snapshot. The unlock sources
 * come from CharUnlockModelPublisher, so a first snapshot also waits for everything that publisher
 * needs.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Character;
using static Brask.Core.Services.Character.CharacterServiceModel;

namespace Brask.Core.Services.Character;

public sealed class CharCollectionModelPublisher()
    : ATimedModelPublisher<CharCollectionModel, ICharCollectionModelChanged>(
        (listener, model) => listener.OnCharCollectionModelChanged(model)
    ),
        IConstantsServerModelChanged,
        ICharsServerModelChanged,
        IWeaponsServerModelChanged,
        IScrapsServerModelChanged,
        ICharUnlockModelChanged
{
    private ConstantsServerModel? _con;
    private CharsServerModel? _chars;
    private WeaponsServerModel? _weapons;
    private ScrapsServerModel? _scraps;
    private CharUnlockModel? _unlocks;

    public void OnCharacterConstantsServerModelChanged(ConstantsServerModel con) =>
        Receive(ref _con, con, MaybePublish);

    public void OnCharacterCharsServerModelChanged(CharsServerModel chars) => Receive(ref _chars, chars, MaybePublish);

    public void OnCharacterWeaponsServerModelChanged(WeaponsServerModel weapons) =>
        Receive(ref _weapons, weapons, MaybePublish);

    public void OnCharacterScrapsServerModelChanged(ScrapsServerModel scraps) =>
        Receive(ref _scraps, scraps, MaybePublish);

    public void OnCharUnlockModelChanged(CharUnlockModel unlocks) => Receive(ref _unlocks, unlocks, MaybePublish);

    private void MaybePublish()
    {
        // CharCollectionModel reads all five without null checks, so nothing goes out until the
        // last has arrived; after that, any one update suffices.
        if (
            _con is not null
            && _chars is not null
            && _weapons is not null
            && _scraps is not null
            && _unlocks is not null
        )
        {
            Publish(new CharCollectionModel(_con, _chars, _weapons, _scraps, _unlocks));
        }
    }
}
