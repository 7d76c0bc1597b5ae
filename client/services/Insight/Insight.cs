using Brask.Core.Events;
using Brask.Core.Helpers;
using Brask.Core.Sdks;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Gateway;
using Brask.Core.System;
using Generated.Quarrin.Services.Insight;

namespace Brask.Core.Services.Insight;

/// <summary>Analytics and diagnostics: the tracking consent, the advertising id, the rating prompt and the log upload.</summary>
public sealed class Insight
    : AService,
        InsightServiceModel.IConstantsChanged,
        InsightServiceModel.ISettingsModelChanged,
        InsightServiceModel.IPrivacyModelChanged,
        AuthServiceChannel.IInboxChanged
{
    private readonly LogBuffer _log = new();
    private InsightServiceModel? _models;
    private bool _runOnce;

    public Insight()
        : base(GameWire.ServiceType.Insight)
    {
        EventRegistry.AddListener(this);
        Logging.Sink = this;
    }

    public override void Init() => _models = new InsightServiceModel();

    public override Promise Ready() =>
        Promise.All(
            _models!.ConModelPublisher.Ready(),
            _models.SettingsModelPublisher.Ready(),
            _models.RatingModelPublisher.Ready(),
            _models.PrivacyModelPublisher.Ready()
        );

    public void OnInsightConstantsChanged(ConstantsServerModel con) => _log.Constants = con;

    public void OnInsightSettingsModelChanged(SettingsServerModel settings) => _log.Settings = settings;

    public void OnInsightPrivacyModelChanged(PrivacyServerModel privacy)
    {
        if (_runOnce)
        {
            return;
        }
        _runOnce = true;
        var answer = TrackingHelper.Status switch
        {
            TrackingConsent.Denied => TrackingStatus.Denied,
            TrackingConsent.Authorized => TrackingStatus.Authorized,
            _ => privacy.TrackingStatus,
        };
        if (answer != privacy.TrackingStatus)
        {
            ChangeTrackingStatus(answer).Done();
        }
    }

    public void OnInboxChanged(InboxModel inbox) =>
        inbox.Process(InsightChannelEvents.RequestAdvertisingId, _ => RequestAdvertisingId());

    public Promise ChangeTrackingStatus(TrackingStatus trackingStatus) =>
        SendVoidRequest(
            ClientRequestType.ChangeTrackingStatus,
            new ChangeTrackingStatusRequest { TrackingStatus = trackingStatus },
            ChangeTrackingStatusResult.Parser,
            RequestOrigin.System
        );

    public Promise MarkRatingAsked() =>
        SendVoidRequest(
            ClientRequestType.MarkRatingAsked,
            new MarkRatingAskedRequest(),
            MarkRatingAskedResult.Parser,
            RequestOrigin.System
        );

    /// <inheritdoc cref="LogBuffer"/>
    public void AddLog(string condition, string stacktrace, LogLevel type) => _log.AddLog(condition, stacktrace, type);

    /// <summary>Uploads the oldest waiting lines. If that fails they go to the back of the queue.</summary>
    public void SendLogs(int chunkSize)
    {
        if (chunkSize < 1)
        {
            throw new ArgumentException("chunkSize has to be at least 1");
        }
        // Asked before anything is taken: the upload runs every few seconds, and most of the time there is nothing to
        // send, which should cost nothing.
        if (!_log.IsEmpty)
        {
            Upload(_log.Take(chunkSize));
        }
    }

    /// <summary>
    /// Sends a chunk, which goes back to the buffer if that fails. A method of its own, since the closure that puts it
    /// back is made where the chunk is declared, whether or not there is anything to send.
    /// </summary>
    private void Upload(List<ClientLogEntry> chunk)
    {
        try
        {
            var request = new ReportLogRequest
            {
                Entries = { chunk },
                Platform = App.GetPlatform(),
                DeviceVersion = App.Version,
                HashedLoginToken = ServiceRegistry.Auth.GetDeviceIdentifier().GetHashedToken(),
            };
            SendVoidRequest(
                    ClientRequestType.ReportLog,
                    request,
                    ReportLogResult.Parser,
                    RequestOrigin.System,
                    RequestAuth.NotRequired
                )
                .Catch(_ => _log.ReAdd(chunk));
        }
        catch (Exception exception)
        {
            Log.Info($"{LogBuffer.OwnFailureMark} SendLogs failed w/ {exception.Message}");
        }
    }

    private void RequestAdvertisingId()
    {
        if (
            !Stage.Current.Require<ITrackingSdk>().RequestAdvertisingId(answer => App.InvokeLater(() => Report(answer)))
        )
        {
            Log.Info($"The advertising id cannot be requested on this platform ({Host.Device.Platform})");
        }
    }

    private void Report(AdvertisingIdAnswer answer)
    {
        // Never the id itself: the log is uploaded whether or not tracking is allowed.
        Log.Info($"Advertising id answered ({answer.IsTrackingEnabled}, {answer.Error})");
        if (!answer.IsTrackingEnabled)
        {
            return;
        }
        if (answer.Error.Length > 0)
        {
            Log.Error(answer.Error);
        }
        else if (answer.Id.Length > 0)
        {
            SendVoidRequest(
                    ClientRequestType.ReportAdvertisingId,
                    new ReportAdvertisingIdRequest { AdvertisingId = answer.Id },
                    ReportAdvertisingIdResult.Parser,
                    RequestOrigin.System
                )
                .Done();
        }
    }
}
