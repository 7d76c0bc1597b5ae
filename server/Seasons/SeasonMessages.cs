using Brask.GameData.Seasons;
using Google.Protobuf;

namespace Brask.Server.Seasons;

internal static class SeasonMessages
{
    /// <summary>
    /// Writes a season's id and dates into a message. Some thirty unrelated messages of the five modes have these three
    /// fields, under the same names but different numbers.
    /// </summary>
    public static T Dated<T>(this T message, SeasonDates season)
        where T : IMessage
    {
        Set("season_id", season.Id);
        Set("dt_start", season.Start.ToWire());
        Set("dt_end", season.End.ToWire());
        return message;

        void Set(string field, object value) => message.Descriptor.Fields[field].Accessor.SetValue(message, value);
    }
}
