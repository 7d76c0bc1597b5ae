using Brask.Core.Services;

namespace Brask.Playtest.Journeys;

/// <summary>Every client service gets its models from the local server, for a new player and for a veteran.</summary>
public sealed class ServicesReady(string name, StartState start) : Journey(name)
{
    public override StartState Start => start;

    /// <summary>Accepts whatever start-up asks, until all 21 services are ready.</summary>
    public static void WaitFor(Player player)
    {
        // The registry must be made by the game's start-up, not by this look at it.
        player.Wait(1);
        var services = typeof(ServiceRegistry).GetFields().Select(field => (AService)field.GetValue(null)!).ToList();
        player.Check(services.Count == 21);
        foreach (var service in services)
        {
            player.WaitUntil(() => IsReady(service), what: $"{service} to be ready");
        }

        bool IsReady(AService service)
        {
            ((string[])["Accept", "Do it!"]).Where(player.CanTap).ToList().ForEach(consent => player.Tap(consent));
            return service.Ready().State == PromiseState.Resolved;
        }
    }

    protected override void Play(Player player)
    {
        WaitFor(player);
        using var models = new HeardModels();
        player.Check(models.Seasons.Count == 5 && models.Chats.Count == 4);
        player.Check(models.Group.IsEmpty == (start == StartState.New));
        player.Check(models.Group.Members.All(member => member.Profile.AccountId == member.AccountId));
        player.Check(
            models.Group.Members.Count(member => member.Profile.IsPlayer) == (start == StartState.New ? 0 : 1)
        );
    }

    public sealed class Both : List<Journey>
    {
        public Both()
            : base([
                new ServicesReady("services-ready-new", StartState.New),
                new ServicesReady("services-ready-veteran", StartState.Veteran),
            ]) { }
    }
}
