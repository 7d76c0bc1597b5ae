/*
 * Sets up the flow of home data: four publishers, each tied to a model type, a parser and a
 * listener interface, pass server models on to listeners. HomeModelPublisher implements all four
 * of those interfaces and turns the parts into a single HomeModel, announced through
 * IHomeModelChanged. Code that needs the whole home listens to that one, while code that needs one
 * part can listen to that part's own interface.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Services.Home;

public sealed class HomeServiceModel
{
    public HomeServiceModel()
    {
        // The result is discarded because nothing here calls it again: it is reached through the
        // listener interfaces. It is created ahead of the four publishers, so it exists before any
        // of them can deliver a model.
        _ = new HomeModelPublisher();
        // The constants are the one home model marked as not requiring authentication; the three
        // below do require it.
        ConstantsPublisher = new(
            GameWire.ServiceType.Home,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnHomeConstantsServerModelChanged(model)
        );
        BuildingsPublisher = new(
            GameWire.ServiceType.Home,
            ModelType.ModelBuildings,
            BuildingsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHomeBuildingsServerModelChanged(model)
        );
        WaresPublisher = new(
            GameWire.ServiceType.Home,
            ModelType.ModelWares,
            WaresServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHomeWaresServerModelChanged(model)
        );
        StashesPublisher = new(
            GameWire.ServiceType.Home,
            ModelType.ModelStashes,
            StashesServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHomeStashesServerModelChanged(model)
        );
    }

    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnHomeConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface IBuildingsServerModelChanged : EventRegistry.IListener
    {
        void OnHomeBuildingsServerModelChanged(BuildingsServerModel buildings);
    }

    public interface IWaresServerModelChanged : EventRegistry.IListener
    {
        void OnHomeWaresServerModelChanged(WaresServerModel wares);
    }

    public interface IStashesServerModelChanged : EventRegistry.IListener
    {
        void OnHomeStashesServerModelChanged(StashesServerModel stashes);
    }

    public interface IHomeModelChanged : EventRegistry.IListener
    {
        void OnHomeModelChanged(HomeModel home);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; }
    public ServerModelPublisher<BuildingsServerModel, IBuildingsServerModelChanged> BuildingsPublisher { get; }
    public ServerModelPublisher<WaresServerModel, IWaresServerModelChanged> WaresPublisher { get; }
    public ServerModelPublisher<StashesServerModel, IStashesServerModelChanged> StashesPublisher { get; }
}
