using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Client.Tests.Framework;

public class GatewayTests : FrameworkTest
{
    [Theory]
    [InlineData(RequestOrigin.User)]
    [InlineData(RequestOrigin.System)]
    public void A_request_that_has_ended_leaves_no_wait_on_the_timer(RequestOrigin origin)
    {
        Gateway.CancelAllRunningRequests();
        var waits = App.PromiseTimer.Count;

        // Offline, a request that gets its token fails at once; one that waits for a token is ended here.
        var request = Gateway.SendRequest(ServiceType.Character, 1, ByteString.Empty, origin, RequestAuth.NotRequired);
        if (request.IsPending)
        {
            request.Reject(new OfflineException());
        }
        Stage.StepFor(0.1f);

        Assert.Equal(waits, App.PromiseTimer.Count);
        Stage.StepFor(10);
        Assert.IsType<OfflineException>(request.Failure);
    }

    [Fact]
    public void A_request_without_a_token_is_never_sent_and_ends_by_its_time_out()
    {
        List<Exception> unhandled = [];
        Action<Exception> report = unhandled.Add;
        Promise.Unhandled += report;
        try
        {
            // There is no connection: a request that gets its token goes out, finds it down and fails at once. The
            // limiters live for the run, so however many tokens and places earlier requests have left, the last of
            // thirty are turned away.
            var requests = Enumerable
                .Range(0, 30)
                .Select(_ =>
                    Gateway.SendRequest(
                        ServiceType.Character,
                        1,
                        ByteString.Empty,
                        RequestOrigin.User,
                        RequestAuth.NotRequired
                    )
                )
                .ToList();
            var offline = requests.Count(request => request.Failure is OfflineException);
            var refused = unhandled.Count(failure => failure is RateLimitedException);
            Assert.InRange(refused, 10, 30 - offline);
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));

            // Those still queued for a token when the connection goes are dropped by the limiter, and wait on.
            Gateway.CancelAllRunningRequests();
            Assert.Equal(
                30 - offline - refused,
                unhandled.Count(failure => failure is RequestCanceledByClientException)
            );
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));

            Stage.StepFor(9.9f);
            Assert.All(requests.Skip(offline), request => Assert.True(request.IsPending));
            Stage.StepFor(0.2f);
            Assert.All(requests.Skip(offline), request => Assert.IsType<TimeoutException>(request.Failure));
        }
        finally
        {
            Promise.Unhandled -= report;
        }
    }
}
