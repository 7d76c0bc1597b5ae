/*
 * Supplies hand-worked encodings of log, timeline, bundle, news and translation messages to
 * WireFormatTests, which creates this class by reflection and reads Examples into its table. A row
 * pairs a message with the exact bytes it must be written as and read back from. Scalars left at
 * their default write nothing, so a row sets just the fields whose number, order or type it pins
 * down.
 */
using Day = Generated.Quarrin.Services.Insight.TimelineDay;

namespace Brask.Protocol.Tests.Examples;

public sealed class InsightAndContentExamples : IWireExamples
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type: 92 01 is 146, so field 18 with a
    /// length, and the 00 after it is a message that is present but empty. Play time 3600 is 28 *
    /// 128 + 16, written low group first as 90 1C. The largest checksum takes five bytes, where a
    /// negative int32 would take ten.
    /// </summary>
    public IEnumerable<WireExample> Examples =>
        [
            new(
                "the time comes last",
                new InsightWire.ClientLogEntry
                {
                    LogLevel = InsightWire.ClientLogLevel.Warning,
                    When = new(),
                    Condition = "a",
                    Stacktrace = "b",
                },
                "08 04 1A 01 61 22 01 62 2A 00"
            ),
            new("an empty section", new Day { Holiday = new() }, "92 01 00"),
            new("the last section", new Day { Profile = new() }, "8A 01 00"),
            new("a war won", new Day { Conquest = new() { War = new() { Won = 1 } } }, "82 01 04 0A 02 08 01"),
            new(
                "two bosses beaten",
                new Day { Mission = new() { Hunt = new() { Bosses = new() { Won = 2 } } } },
                "42 06 1A 04 1A 02 08 02"
            ),
            new("strength is a float", new Day.Types.Character { CrewStrength = 1.5f }, "25 00 00 C0 3F"),
            new("points beyond 32 bits", new Day.Types.Conquest.Types.War { Points = 1L << 32 }, "18 80 80 80 80 10"),
            new("joined", new Day.Types.Group { Joined = true }, "08 01"),
            new("an hour of play", new Day.Types.Account { PlayTimeSec = 3600 }, "20 90 1C"),
            new(
                "the checksum is unsigned",
                new BundleWire.BundleManifest
                {
                    Name = "a",
                    Version = 2,
                    Crc = uint.MaxValue,
                    Hash = "b",
                    Size = 5,
                    Mandatory = true,
                },
                "0A 01 61 10 02 18 FF FF FF FF 0F 22 01 62 28 05 30 01"
            ),
            new(
                "the id follows the texts",
                new NewsWire.NewsServerModel.Types.News
                {
                    NewsId = "a",
                    Dt = new(),
                    LangMessages = { [1] = new() { Title = "b" } },
                },
                "12 07 08 01 12 03 12 01 62 1A 01 61 22 00"
            ),
            new(
                "one English text",
                new TranslationWire.TranslationsServerModel
                {
                    LangTexts = { [(int)Wire.Language.En] = new() { Texts = { ["a"] = "b" } } },
                },
                "0A 0C 08 01 12 08 0A 06 0A 01 61 12 01 62"
            ),
        ];
}
