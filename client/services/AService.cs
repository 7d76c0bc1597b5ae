using System.Runtime.CompilerServices;
using Brask.Core.Services.Gateway;
using Brask.Core.System;
using Generated.Quarrin.Game;
using Google.Protobuf;

namespace Brask.Core.Services;

/// <summary>The client's side of one of the server's services: it sends the requests and holds the models' publishers.</summary>
public abstract class AService(ServiceType service)
{
    /// <summary>How long an answer is shared, so that widgets that ask at the same moment cause one request.</summary>
    protected const int SharedAnswerSeconds = 1;

    /// <summary>Creates the service's publishers. The registry calls it once.</summary>
    public abstract void Init();

    /// <summary>Resolves once the service holds the server models that the game cannot start without.</summary>
    public abstract Promise Ready();

    public override string ToString() => service.ToString();

    protected static void Debug(string message) => Log.Info(message);

    /// <summary>Whether a page of a ranking can be asked for. If not, the mistake is logged.</summary>
    /// <param name="league">For the log, where each league has a ranking of its own.</param>
    protected bool IsValidPage(int limit, int offset, int? league = null, [CallerMemberName] string operation = "")
    {
        if (limit >= 1 && offset >= 0)
        {
            return true;
        }
        var arguments = league is null ? $"{limit}, {offset}" : $"{league}, {limit}, {offset}";
        Log.Error($"{GetType().Name}::{operation}({arguments}) invalid limit or offset");
        return false;
    }

    /// <param name="kind">A value of the service's ClientRequestType.</param>
    protected Promise<TResult> SendRequest<TResult>(
        Enum kind,
        IMessage request,
        MessageParser<TResult> parser,
        RequestOrigin origin = RequestOrigin.User,
        RequestAuth auth = RequestAuth.Required
    )
        where TResult : IMessage<TResult> =>
        Gateway
            .Gateway.SendRequest(service, Convert.ToInt32(kind), request.ToByteString(), origin, auth)
            .Map(payload => parser.ParseFrom(payload));

    /// <inheritdoc cref="SendRequest"/>
    protected Promise SendVoidRequest<TResult>(
        Enum kind,
        IMessage request,
        MessageParser<TResult> parser,
        RequestOrigin origin = RequestOrigin.User,
        RequestAuth auth = RequestAuth.Required
    )
        where TResult : IMessage<TResult> => SendRequest(kind, request, parser, origin, auth);
}
