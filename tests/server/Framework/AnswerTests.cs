using Kind = Generated.Quarrin.Services.Conquest.ClientRequestType;

namespace Brask.Server.Tests.Framework;

public sealed class AnswerTests
{
    /// <summary>The war's requests, which have no handler yet.</summary>
    private static readonly Enum[] NotYetAnswered =
    [
        Kind.RegisterToQueue,
        Kind.UnregisterFromQueue,
        Kind.StartBattle,
        Kind.AutoAssignment,
        Kind.GetMySeasonRanking,
        Kind.GetSeasonRanking,
        Kind.GetSeasonRank,
        Kind.GetSeasonHof,
        Kind.GetMyWarReports,
        Kind.GetMyMemberRanking,
        Kind.ClaimWarReward,
        Kind.ClaimHofReward,
        Kind.MarkSeasonSeen,
        Kind.MarkHofSeen,
    ];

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
                .Where(kind => !IsPlaceholder(kind) && !NotYetAnswered.Contains(kind))
                .Where(kind =>
                    !(realm.Services.GetValueOrDefault(ServiceOf(kind))?.Handles(Convert.ToInt32(kind)) ?? false)
                )
                .Select(kind => $"{kind.GetType().Namespace}.{kind}")
                .ToList()
        );

        Assert.True(kinds.Count > 15, "the request enumerations were not found");
        Assert.Empty(unanswered);
    }

    // Zero is only a request where a service says so, as insight does.
    private static bool IsPlaceholder(Enum kind) =>
        Convert.ToInt32(kind) == 0 && kind.ToString().StartsWith("Unknown", StringComparison.Ordinal);

    private static GameWire.ServiceType ServiceOf(Enum kind) =>
        Enum.Parse<GameWire.ServiceType>(kind.GetType().Namespace!.Split('.')[^1], ignoreCase: true);
}
