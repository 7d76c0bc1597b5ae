/*
 * Feeds hand-made frames to a history publisher and a shared inbox publisher, and checks what
 * listeners hear and what is stored. Listen collects the published values, HandleChannel takes the
 * frames, and the inbox keeps its progress in DataStore under two keys for the channel, from which
 * a new publisher of the same name resumes. The helpers give each message a number that serves
 * both as its index and as its content, so that results can be read as plain numbers.
 */
using Brask.Core.Services.Publisher;
using Brask.Core.System;
using Brask.Core.Utilities;
using Google.Protobuf;
using Line = Generated.Zentu.Types.Duration;
using Message = Generated.Zentu.Types.ServerChannel.Types.Message;

namespace Brask.Client.Tests.Framework;

public class ChannelPublisherTests : FrameworkTest
{
    [Fact]
    public void A_history_keeps_its_last_lines_and_refuses_frames_out_of_order()
    {
        // Listening starts before the history is made, so the first thing heard is the empty
        // history.
        var heard = Listen<Line[]>();
        var history = History(size: 3, Promise.Resolved);

        history.HandleChannel(Lines(1, 2));
        history.HandleChannel(Lines(3, 4, 5));
        // Refused are a frame without lines, one whose indexes fall from 7 to 6, and one that ends
        // at 5, which was already reached. None of them publishes anything, and of the five good
        // lines a size of 3 keeps the last three.
        Assert.All(
            [Lines(), Lines(7, 6), Lines(5)],
            frame => Assert.Throws<InvalidDataException>(() => history.HandleChannel(frame))
        );

        Assert.Equal(["", "1 2", "3 4 5"], heard.Select(Text));
    }

    [Fact]
    public void A_history_survives_a_failed_transform_and_shows_a_resent_line_once()
    {
        List<(Promise<Line[]> Outcome, Line[] Lines)> transforms = [];
        var heard = Listen<Line[]>();
        var history = History(
            int.MaxValue,
            lines =>
            {
                transforms.Add((new(), lines));
                return transforms[^1].Outcome;
            }
        );

        history.HandleChannel(Lines(1));
        history.HandleChannel(Lines(2));
        history.HandleChannel(Lines(2, 3));
        transforms[0].Outcome.Reject(new TimeoutException());
        transforms[1].Outcome.Resolve(transforms[1].Lines);
        transforms[2].Outcome.Resolve(transforms[2].Lines);

        Assert.Equal("2 3", Text(heard[^1]));
    }

    [Fact]
    public void A_shared_inbox_resumes_with_exactly_what_was_still_pending()
    {
        var heard = Listen<IInbox>();
        var firstRun = SharedInbox();
        firstRun.HandleChannel([Event(10), Event(11), Event(12)]);
        heard[^1].Process(Kind(11), _ => Promise.Resolved());
        heard[^1].Process(Kind(12), _ => Promise.Rejected(new TimeoutException()));
        // The last index stops just before the oldest pending event, 10, so it is 9. Event 11 is
        // finished beyond that point and must be listed by itself; 12 failed and stays pending.
        Assert.Equal(("9", "11"), Stored());
        firstRun.Destroy();

        var secondRun = SharedInbox();
        Assert.Equal(9, secondRun.LastIndex);
        // The same three events come again: 10 has now expired, 11 is on the stored list, and only
        // 12 is left. The last index can therefore move up to 11, and the list empties.
        secondRun.HandleChannel([Event(10, lastsSeconds: 0), Event(11), Event(12)]);

        Assert.Equal([false, false, true], [heard[^1].Has(Kind(10)), heard[^1].Has(Kind(11)), heard[^1].Has(Kind(12))]);
        Assert.Equal(("11", ""), Stored());
    }

    [Fact]
    public void An_event_that_two_processors_finish_does_not_bring_the_whole_channel_back()
    {
        var heard = Listen<IInbox>();
        SharedInbox().HandleChannel([Event(10)]);
        // One promise ends both processors at once. An index recorded twice would count as damage
        // at the next start and reset the channel to 0, so the second finish must add nothing.
        var dialog = new Promise();
        heard[^1].Process(Kind(10), _ => dialog);
        heard[^1].Process(Kind(10), _ => dialog);

        dialog.Resolve();

        Assert.Equal(("10", ""), Stored());
    }

    [Theory]
    [InlineData("11,x", "malformed used indexes")]
    [InlineData("11,11", "duplicate used index")]
    public void A_damaged_record_of_used_events_starts_the_channel_afresh(string used, string warning)
    {
        // Both keys are written before the inbox is made. The stored 9 is valid in itself, but is
        // given up along with the bad list, so the channel starts at 0.
        DataStore.SetString("channel.last.season", "9");
        DataStore.SetString("channel.used.season", used);

        Assert.Equal(0, SharedInbox().LastIndex);
        Assert.StartsWith(warning, Assert.Single(Logged));
    }

    private static HistoryPublisher<Line, IHears<Line[]>> History(int size, Func<Line[], Promise<Line[]>> transform) =>
        new("chat", size, Line.Parser, ModelAuth.NotRequired, transform, (listener, lines) => listener.Hear(lines));

    private static Message[] Lines(params long[] indexes) =>
        Array.ConvertAll(
            indexes,
            index => new Message { Index = index, Payload = new Line { Nanos = index }.ToByteString() }
        );

    private static string Text(Line[] lines) => string.Join(' ', lines.Select(line => line.Nanos));

    private static PublicInboxPublisher<IHears<IInbox>> SharedInbox() =>
        new("season", ModelAuth.NotRequired, (listener, inbox) => listener.Hear(inbox));

    /// <summary>
    /// The cast makes Kind(11) match Event(11), whose event type is its index.
    /// </summary>
    private static ChannelEvent<Line> Kind(int number) =>
        new(Line.Parser, GameWire.ServiceType.League, (LeagueWire.ServerEventType)number);

    /// <summary>An event whose kind has the number of its index.</summary>
    private static Message Event(int index, int lastsSeconds = 60) =>
        new()
        {
            Index = index,
            Expires = App.ServerNow.AddSeconds(lastsSeconds).ToWire(),
            Payload = new Wire.ServerChannelEvent
            {
                ServiceType = (int)GameWire.ServiceType.League,
                EventType = index,
            }.ToByteString(),
        };

    private static (string Last, string Used) Stored() =>
        (DataStore.GetString("channel.last.season"), DataStore.GetString("channel.used.season"));
}
