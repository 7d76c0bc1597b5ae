/*
 * Sets up how character data reaches the rest of the client. The constructor creates a publisher
 * for each of five server models, tying a model type and parser to a listener interface declared
 * here, and three publishers for client models. WardrobeModelPublisher, for example, listens for
 * the constants and the server's wardrobe and publishes a WardrobeModel to IWardrobeModelChanged
 * listeners. To receive a model, a class implements the matching interface and registers with the
 * EventRegistry.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Character;

namespace Brask.Core.Services.Character;

public sealed class CharacterServiceModel
{
    public CharacterServiceModel()
    {
        // The event registry keeps the client models' publishers.
        _ = new CharCollectionModelPublisher();
        _ = new WardrobeModelPublisher();
        _ = new CharUnlockModelPublisher();
        // The property's type arguments fix the model and the listener, so the compiler checks the
        // callback against them. It cannot check that the ModelType value belongs to the parser;
        // that pair has to be matched by hand. Of the five server models, the constants alone do
        // not require authentication.
        ConstantsServerPublisher = new(
            GameWire.ServiceType.Character,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnCharacterConstantsServerModelChanged(model)
        );
        CharsServerPublisher = new(
            GameWire.ServiceType.Character,
            ModelType.ModelChars,
            CharsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnCharacterCharsServerModelChanged(model)
        );
        WeaponsServerPublisher = new(
            GameWire.ServiceType.Character,
            ModelType.ModelWeapons,
            WeaponsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnCharacterWeaponsServerModelChanged(model)
        );
        WardrobeServerPublisher = new(
            GameWire.ServiceType.Character,
            ModelType.ModelWardrobe,
            WardrobeServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnCharacterWardrobeServerModelChanged(model)
        );
        ScrapsServerPublisher = new(
            GameWire.ServiceType.Character,
            ModelType.ModelScraps,
            ScrapsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnCharacterScrapsServerModelChanged(model)
        );
    }

    /// <summary>
    /// Extends IListener so that an implementer can be given to EventRegistry.AddListener, as the
    /// listener in CharacterHelper does in its constructor. One class may implement several of
    /// these interfaces, since their method names differ.
    /// </summary>
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnCharacterConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ICharsServerModelChanged : EventRegistry.IListener
    {
        void OnCharacterCharsServerModelChanged(CharsServerModel chars);
    }

    public interface IWeaponsServerModelChanged : EventRegistry.IListener
    {
        void OnCharacterWeaponsServerModelChanged(WeaponsServerModel weapons);
    }

    public interface IWardrobeServerModelChanged : EventRegistry.IListener
    {
        void OnCharacterWardrobeServerModelChanged(WardrobeServerModel wardrobe);
    }

    public interface IScrapsServerModelChanged : EventRegistry.IListener
    {
        void OnCharacterScrapsServerModelChanged(ScrapsServerModel scraps);
    }

    /// <summary>
    /// This interface and the two below carry client models, so no server publisher property
    /// belongs to them.
    /// </summary>
    public interface ICharCollectionModelChanged : EventRegistry.IListener
    {
        void OnCharCollectionModelChanged(CharCollectionModel collection);
    }

    public interface IWardrobeModelChanged : EventRegistry.IListener
    {
        void OnWardrobeModelChanged(WardrobeModel wardrobe);
    }

    public interface ICharUnlockModelChanged : EventRegistry.IListener
    {
        void OnCharUnlockModelChanged(CharUnlockModel unlocks);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsServerPublisher { get; }
    public ServerModelPublisher<CharsServerModel, ICharsServerModelChanged> CharsServerPublisher { get; }
    public ServerModelPublisher<WeaponsServerModel, IWeaponsServerModelChanged> WeaponsServerPublisher { get; }
    public ServerModelPublisher<WardrobeServerModel, IWardrobeServerModelChanged> WardrobeServerPublisher { get; }
    public ServerModelPublisher<ScrapsServerModel, IScrapsServerModelChanged> ScrapsServerPublisher { get; }
}
