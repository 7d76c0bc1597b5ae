using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Zentu.Services.Auth;

namespace Brask.Core.Services.Auth;

public sealed class AuthServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnAuthConstantsServerModelChanged(ConstantsServerModel constants);
    }

    public interface IAccountServerModelChanged : EventRegistry.IListener
    {
        void OnAuthAccountServerModelChanged(AccountServerModel account);
    }

    public interface ICredentialsEmailServerModelChanged : EventRegistry.IListener
    {
        void OnAuthCredentialsEmailServerModelChanged(CredentialsEmailServerModel credentials);
    }

    public interface ICredentialsFacebookServerModelChanged : EventRegistry.IListener
    {
        void OnAuthCredentialsFacebookServerModelChanged(CredentialsFacebookServerModel credentials);
    }

    public interface ICredentialsGameCenterServerModelChanged : EventRegistry.IListener
    {
        void OnAuthCredentialsGameCenterServerModelChanged(CredentialsGameCenterServerModel credentials);
    }

    public interface ICredentialsGooglePlayServerModelChanged : EventRegistry.IListener
    {
        void OnAuthCredentialsGooglePlayServerModelChanged(CredentialsGooglePlayServerModel credentials);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnAuthConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<AccountServerModel, IAccountServerModelChanged> AccountServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelAccount,
            AccountServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAuthAccountServerModelChanged(model)
        );

    public ServerModelPublisher<
        CredentialsEmailServerModel,
        ICredentialsEmailServerModelChanged
    > CredentialsEmailServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelCredentialsEmail,
            CredentialsEmailServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAuthCredentialsEmailServerModelChanged(model)
        );

    public ServerModelPublisher<
        CredentialsFacebookServerModel,
        ICredentialsFacebookServerModelChanged
    > CredentialsFacebookServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelCredentialsFacebook,
            CredentialsFacebookServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAuthCredentialsFacebookServerModelChanged(model)
        );

    public ServerModelPublisher<
        CredentialsGameCenterServerModel,
        ICredentialsGameCenterServerModelChanged
    > CredentialsGameCenterServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelCredentialsGameCenter,
            CredentialsGameCenterServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAuthCredentialsGameCenterServerModelChanged(model)
        );

    public ServerModelPublisher<
        CredentialsGooglePlayServerModel,
        ICredentialsGooglePlayServerModelChanged
    > CredentialsGooglePlayServerPublisher { get; } =
        new(
            GameWire.ServiceType.Auth,
            ModelType.ModelCredentialsGooglePlay,
            CredentialsGooglePlayServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnAuthCredentialsGooglePlayServerModelChanged(model)
        );
}
