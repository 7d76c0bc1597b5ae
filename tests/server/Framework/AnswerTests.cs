/*
 * Collects the request enumerations by reflection and asks a running realm whether the service
 * named by each one's namespace handles its values, so a request declared without a handler is
 * listed by name.
 */
namespace Brask.Server.Tests.Framework;

public sealed class AnswerTests
{
    [Fact]
    public void Every_request_that_a_service_declares_has_a_handler()
    {
        using var server = new TestServer();
        var kinds = typeof(GameWire.ServiceType)
            .Assembly.GetTypes()
            .Where(type => type is { IsEnum: true, Name: "ClientRequestType" })
            .ToList();

        var unanswered = server.Run(realm =>
            kinds
                .SelectMany(type => Enum.GetValues(type).Cast<Enum>())
                .Where(kind => !IsPlaceholder(kind))
                .Where(kind =>
                    !(realm.Services.GetValueOrDefault(ServiceOf(kind))?.Handles(Convert.ToInt32(kind)) ?? false)
                )
                .Select(kind => $"{kind.GetType().Namespace}.{kind}")
                .ToList()
        );

        // With no enumerations found, the list below would be empty and pass without checking
        // anything.
        Assert.True(kinds.Count > 15, "the request enumerations were not found");
        Assert.Empty(unanswered);
    }

    // Zero is only a request where a service says so, as insight does.
    private static bool IsPlaceholder(Enum kind) =>
        Convert.ToInt32(kind) == 0 && kind.ToString().StartsWith("Unknown", StringComparison.Ordinal);

    /// <summary>
    /// The last namespace segment must match a service type, apart from case; otherwise parsing
    /// throws instead of listing the request.
    /// </summary>
    private static GameWire.ServiceType ServiceOf(Enum kind) =>
        Enum.Parse<GameWire.ServiceType>(kind.GetType().Namespace!.Split('.')[^1], ignoreCase: true);
}
