/*
 * Creates the client's services as static fields and starts them together. Init works in two
 * passes: it calls Init on the services one after another, then asks each for its Ready promise
 * and joins these into one. WhenReady wraps the single promises, so that a failure is logged under
 * the service's type name before it reaches the joined one.
 */
using Brask.Core.System;

namespace Brask.Core.Services;

/// <summary>The one instance of each client service, made at first use and kept for the whole run.</summary>
public static class ServiceRegistry
{
    /// <summary>
    /// Field initialisers run from top to bottom, so a service's constructor that read a later
    /// field of this class would find null.
    /// </summary>
    public static readonly Auth.Auth Auth = new();
    public static readonly Achievement.Achievement Achievement = new();
    public static readonly Character.Character Character = new();
    public static readonly Home.Home Home = new();
    public static readonly Mission.Mission Mission = new();
    public static readonly Profile.Profile Profile = new();
    public static readonly Insight.Insight Insight = new();
    public static readonly Chat.Chat Chat = new();
    public static readonly Bundle.Bundle Bundle = new();
    public static readonly Group.Group Group = new();
    public static readonly News.News News = new();
    public static readonly League.League League = new();
    public static readonly Translation.Translation Translation = new();
    public static readonly Campaign.Campaign Campaign = new();
    public static readonly Payment.Payment Payment = new();
    public static readonly Tutorial.Tutorial Tutorial = new();
    public static readonly Push.Push Push = new();
    public static readonly Domination.Domination Domination = new();
    public static readonly Conquest.Conquest Conquest = new();
    public static readonly Holiday.Holiday Holiday = new();
    public static readonly Happening.Happening Happening = new();

    // Makes the moment of creation the first use, rather than whenever the runtime likes.
    static ServiceRegistry() { }

    /// <summary>Resolves once every service holds its first models, which takes a connection and a login.</summary>
    public static Promise Init()
    {
        // A new service needs an entry here as well as a field, or it would be constructed but
        // neither initialised nor waited for. Bundle stands last, so its Init runs after the
        // others.
        AService[] services =
        [
            Auth,
            Achievement,
            Character,
            Home,
            Mission,
            Profile,
            Insight,
            Chat,
            Group,
            News,
            League,
            Translation,
            Campaign,
            Payment,
            Tutorial,
            Push,
            Domination,
            Conquest,
            Holiday,
            Happening,
            Bundle,
        ];
        // This pass must finish before the first Ready call: Translation and Tutorial, for
        // example, read publishers there that are null until their Init has run.
        foreach (var service in services)
        {
            service.Init();
        }
        return Promise.All(services.Select(WhenReady)).Then(() => Log.Info("ServiceRegistry initialized"));
    }

    private static Promise WhenReady(AService service) =>
        service
            .Ready()
            .Catch(failure =>
            {
                Log.Warning($"service {service.GetType().Name} failed w/ {failure.Message}");
                // Rejects again, so that logging the failure does not count as handling it and the
                // promise from Init still fails.
                return Promise.Rejected(failure);
            });
}
