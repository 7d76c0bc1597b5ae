/*
 * Checks that Websocket.StripStackTrace cuts what follows a first line naming an exception, keeps
 * that line's break, and leaves a reason alone when no exception name opens it.
 */
using Brask.Core.Services.Network;

namespace Brask.Client.Tests.Framework;

public class ConnectionTests
{
    [Theory]
    [InlineData("IOException: reset by peer\n  at Socket.Read()\n  at Pump()", "IOException: reset by peer\n")]
    [InlineData("reset by peer\n  at Socket.Read()", "reset by peer\n  at Socket.Read()")]
    [InlineData("  at first IOException: reset", "  at first IOException: reset")]
    public void An_error_loses_its_stack_trace_only_after_the_exception_it_names(string reason, string logged) =>
        Assert.Equal(logged, Websocket.StripStackTrace(reason));
}
