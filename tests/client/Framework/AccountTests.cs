/*
 * Tests what the client keeps about a device and what it sends home: the stored login identity,
 * the choice of inbox, deep links and the log upload. The base class supplies a fake host, with
 * plain settings, protected secrets and a list of logged lines, and the identity tests read these
 * back after DeviceIdentifier.Load. The log tests fill a LogBuffer and drain it with Take, which
 * gives out nothing until both Constants and Settings are set.
 */
using Brask.Core.Helpers;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Insight;
using Brask.Core.System;
using Google.Protobuf;

namespace Brask.Client.Tests.Framework;

public class AccountTests : FrameworkTest
{
    [Fact]
    public void A_token_under_old_plain_keys_moves_to_protected_storage_and_reaches_no_log()
    {
        // The old keys carry the server's host name, so the endpoint must be set before Load looks
        // for them.
        Stage.Provide(Endpoints.Current with { Server = new Uri("wss://lb.example.test") });
        Host.Settings.SetString("example.test.deviceIdentifier", Stored("abc", Host.Device.Model));
        Host.Settings.SetString("lb.example.test.deviceIdentifier", Stored("older", Host.Device.Model));

        // Both old keys hold a token, and the one under the shorter host name wins.
        Assert.Equal("abc", DeviceIdentifier.Load().GetToken());

        // The key that was not used is removed as well.
        Assert.Empty(Host.Settings.Keys);
        // Plain settings are empty by now, so this second Load can find the token only in
        // protected storage.
        Assert.Equal(
            "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            DeviceIdentifier.Load().GetHashedToken()
        );
        Assert.Equal(2, Logged.Count);
        Assert.DoesNotContain(Logged, line => line.Contains(Stored("abc", Host.Device.Model)));
    }

    /// <summary>
    /// A single device is taken whatever its hash. Among several the hash of our token decides, and
    /// without a match there is no inbox. An empty token matches nothing, not even an empty hash.
    /// </summary>
    [Theory]
    [InlineData("abc", new[] { "other" }, "device 0")]
    [InlineData(
        "abc",
        new[] { "other", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad" },
        "device 1"
    )]
    [InlineData("abc", new[] { "other", "another" }, null)]
    [InlineData("", new[] { "", "other" }, null)]
    public void The_device_inbox_is_that_of_the_only_device_or_of_the_one_with_our_token(
        string token,
        string[] hashes,
        string? deviceId
    )
    {
        var identifier = DeviceIdentifier.Load();
        identifier.SetToken(token);
        var devices = hashes.Select(
            (hash, index) =>
                new AuthWire.AccountServerModel.Types.Device { DeviceId = $"device {index}", HashedLoginToken = hash }
        );

        Assert.Equal(deviceId, new InboxManager(identifier).GetDeviceId(new() { Devices = { devices } }));
    }

    [Theory]
    [InlineData("%%%")]
    [InlineData("CA==")]
    [InlineData("CgNhYmMaBW90aGVy")]
    public void A_damaged_or_foreign_identity_gives_way_to_a_fresh_one(string stored)
    {
        Host.Secrets.Set("deviceIdentifier", stored);

        Assert.False(DeviceIdentifier.Load().HasToken());

        // The fresh identity is written over the damaged one, so the next Load does not fail
        // again.
        Assert.Equal(Stored("", Host.Device.Model), Host.Secrets.Get("deviceIdentifier"));
        Assert.StartsWith("DeviceIdentifier.Load() failed w/ ", Assert.Single(Logged));
    }

    /// <summary>
    /// Names that differ only in case are merged under the first spelling, with their values joined
    /// by a comma. Only the first equals sign splits, so b keeps "x=y". A name without a value is
    /// dropped, &amp;amp; separates like a plain &amp;, and + and %21 are decoded to a space and an
    /// exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("?app.destination=activityhub", "app.destination:activityhub")]
    [InlineData("?A=1&b=x=y&a=2", "A:1,2 b:x=y")]
    [InlineData("?bare&amp;q=a+b%21&", "q:a b!")]
    public void A_deep_links_parameters_are_decoded_and_merged(string query, string expected) =>
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                new DeepLink(new Uri($"brask://open/{query}"))
                    .GetQueryParameters()
                    .Select(pair => $"{pair.Key}:{pair.Value}")
            )
        );

    /// <summary>
    /// Each level lets through its own lines and the graver ones. The line with the filtered word
    /// and the one marked [LOGEX] appear at no level.
    /// </summary>
    [Theory]
    [InlineData(InsightWire.ClientLogLevel.None, "")]
    [InlineData(InsightWire.ClientLogLevel.Exception, "early error")]
    [InlineData(InsightWire.ClientLogLevel.Warning, "early warning error")]
    [InlineData(InsightWire.ClientLogLevel.Log, "early info warning error")]
    public void The_server_chooses_which_lines_are_uploaded_even_those_logged_before_it_said(
        InsightWire.ClientLogLevel level,
        string expected
    )
    {
        var buffer = new LogBuffer();
        buffer.AddLog("early", "", LogLevel.Exception);
        // Nothing is handed out before the server's choice is known, but the line is kept and
        // judged later.
        Assert.Empty(buffer.Take(15));
        (buffer.Constants, buffer.Settings) = (new() { Filters = { "noise" } }, new() { LogLevel = level });

        buffer.AddLog("info", "", LogLevel.Info);
        buffer.AddLog("[LOGEX] own", "", LogLevel.Info);
        buffer.AddLog("warning", "", LogLevel.Warning);
        buffer.AddLog("some noise", "", LogLevel.Error);
        buffer.AddLog("error", "", LogLevel.Error);

        Assert.Equal(expected, string.Join(' ', buffer.Take(15).Select(entry => entry.Condition)));
    }

    [Fact]
    public void An_upload_with_nothing_to_send_makes_no_garbage()
    {
        // It runs every few seconds for the whole game, which mostly has nothing to upload.
        var insight = new Insight();
        // The first call takes the one-time allocations, so that the second measures only the
        // repeated work.
        insight.SendLogs(15);

        var before = GC.GetAllocatedBytesForCurrentThread();
        insight.SendLogs(15);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_log_buffer_stops_taking_lines_when_it_is_full()
    {
        var buffer = new LogBuffer
        {
            Constants = new(),
            Settings = new() { LogLevel = InsightWire.ClientLogLevel.Log },
        };
        for (var line = 1; line <= 200; line++)
        {
            buffer.AddLog($"{line}", "", LogLevel.Info);
        }

        // Take asks for more than is held, so its last entry is the newest one kept: of 200 lines,
        // 151 went in and the rest were refused.
        Assert.Equal("151", buffer.Take(1000)[^1].Condition);
    }

    [Fact]
    public void Of_many_lines_logged_before_the_server_said_which_it_wants_the_first_ones_are_kept()
    {
        // A run that cannot log in for a long while logs far more than can wait.
        var buffer = new LogBuffer();
        for (var line = 1; line <= 1200; line++)
        {
            buffer.AddLog($"{line}", "", LogLevel.Info);
        }
        (buffer.Constants, buffer.Settings) = (new(), new() { LogLevel = InsightWire.ClientLogLevel.Log });
        // Knowing the settings does not make room. The buffer is still full, so this line is
        // refused too.
        buffer.AddLog("late", "", LogLevel.Info);

        var kept = buffer.Take(1000).Select(entry => entry.Condition).ToList();
        // The same 151 lines as above stay, in order; later lines never push out earlier ones.
        Assert.Equal(Enumerable.Range(1, 151).Select(line => $"{line}"), kept);
    }

    [Fact]
    public void An_upload_holds_no_more_than_a_batch_and_a_line_too_long_for_one_goes_cut()
    {
        // Sent before a login too, after a reconnect, where the server takes far smaller frames.
        var buffer = new LogBuffer
        {
            Constants = new(),
            Settings = new() { LogLevel = InsightWire.ClientLogLevel.Log },
        };
        // The euro sign takes three bytes in UTF-8, so this condition is about 300,000 bytes long.
        // A limit counted in characters would let far too much through.
        buffer.AddLog("huge " + new string('€', 100_000), new string('s', 100_000), LogLevel.Exception);
        for (var line = 1; line <= 30; line++)
        {
            buffer.AddLog($"{line}", new string('x', 3000), LogLevel.Exception);
        }

        var first = buffer.Take(15);
        Assert.StartsWith("huge €", first[0].Condition, StringComparison.Ordinal);
        // The sum is of serialized sizes, and the line that was cut counts in it as well.
        Assert.InRange(first.Sum(entry => entry.CalculateSize()), 1, LogBuffer.LargestBatch);
        var second = buffer.Take(15);
        // A line here takes a little over 3,000 bytes. Ending within 3,100 of the limit shows that
        // the batch was filled until no further line fitted.
        Assert.InRange(
            second.Sum(entry => entry.CalculateSize()),
            LogBuffer.LargestBatch - 3100,
            LogBuffer.LargestBatch
        );
        Assert.Equal($"{first.Count}", second[0].Condition);
        Assert.Equal($"{first.Count + second.Count}", buffer.Take(15)[0].Condition);
    }

    /// <summary>
    /// The stored form of an identity is its protobuf bytes in base64, the same in plain settings
    /// and in protected storage.
    /// </summary>
    private static string Stored(string token, string model) =>
        new AuthWire.DeviceIdentifier { Token = token, DeviceModel = model }
            .ToByteString()
            .ToBase64();
}
