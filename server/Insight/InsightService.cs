using Generated.Quarrin.Services.Insight;

namespace Brask.Server.Insight;

internal sealed class InsightService(Realm realm) : Service(realm, GameWire.ServiceType.Insight)
{
    private const int MostLogEntries = 50;
    private const int LongestLogEntry = 500;
    private static readonly TimeSpan TimeBeforeRating = TimeSpan.FromDays(3);

    private readonly Table<InsightState> _states = realm.Store.AccountTable<InsightState>("insight.accounts");

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => new ConstantsServerModel());
        AccountModel(
            ModelType.ModelSettings,
            accountId => new SettingsServerModel
            {
                LogLevel = ClientLogLevel.Error,
                TrackingStatus = _states.Get(accountId).TrackingStatus,
            }
        );
        AccountModel(ModelType.ModelRating, accountId => new RatingServerModel { Ask = ShouldAskForRating(accountId) });
        AccountModel(
            ModelType.ModelPrivacy,
            accountId => new PrivacyServerModel { TrackingStatus = _states.Get(accountId).TrackingStatus }
        );

        Handle<MarkRatingAskedRequest>(ClientRequestType.MarkRatingAsked, MarkRatingAsked);
        Handle<ChangeTrackingStatusRequest>(ClientRequestType.ChangeTrackingStatus, ChangeTrackingStatus);
        HandleSession<ReportLogRequest>(ClientRequestType.ReportLog, ReportLog);

        // This server never asks for the advertising id, and has no use for one that is offered.
        Handle<ReportAdvertisingIdRequest>(
            ClientRequestType.ReportAdvertisingId,
            (_, _) => new ReportAdvertisingIdResult()
        );
    }

    private bool ShouldAskForRating(string accountId) =>
        !_states.Get(accountId).RatingAsked && HasCome(Roster.Joined(accountId) + TimeBeforeRating);

    private MarkRatingAskedResult MarkRatingAsked(string accountId, MarkRatingAskedRequest request)
    {
        _states.Get(accountId).RatingAsked = true;
        return new MarkRatingAskedResult();
    }

    private ChangeTrackingStatusResult ChangeTrackingStatus(string accountId, ChangeTrackingStatusRequest request)
    {
        Require.Valid(Enum.IsDefined(request.TrackingStatus), "no such tracking status");
        _states.Get(accountId).TrackingStatus = request.TrackingStatus;
        return new ChangeTrackingStatusResult();
    }

    private ReportLogResult ReportLog(Session session, ReportLogRequest request)
    {
        foreach (var entry in request.Entries.Take(MostLogEntries))
        {
            // One line each, so that an entry cannot pose as others. Logged as information, because a host that shares
            // its log with the client would otherwise have every error uploaded again, for ever.
            Realm.Log(Severity.Info, $"The client reports ({entry.LogLevel}): {OneLine(entry.Condition)}");
        }
        return new ReportLogResult();
    }

    /// <summary>
    /// Breaks become spaces, and the controls that reorder text go: in a log they could make a line read as something
    /// it is not. A pair that the cut would split goes whole.
    /// </summary>
    internal static string OneLine(string text)
    {
        var line = new System.Text.StringBuilder(Math.Min(text.Length, LongestLogEntry));
        foreach (var letter in text.Take(LongestLogEntry))
        {
            if (char.IsControl(letter) || letter is '\u2028' or '\u2029')
                line.Append(' ');
            else if (
                letter
                is not (
                    (>= '\u202A' and <= '\u202E')
                    or (>= '\u2066' and <= '\u2069')
                    or '\u200E'
                    or '\u200F'
                    or '\u061C'
                )
            )
                line.Append(letter);
        }
        if (line.Length > 0 && char.IsHighSurrogate(line[^1]))
            line.Length--;
        return line.ToString();
    }
}
