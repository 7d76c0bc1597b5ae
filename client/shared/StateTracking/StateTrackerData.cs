using System.Text.Json.Serialization;

namespace Brask.Shared.StateTracking;

/// <summary>What the player has seen, as it is stored on the device. An empty id means nothing yet.</summary>
public sealed record StateTrackerData
{
    public static StateTrackerData EmptyData { get; } = new();

    [JsonPropertyName("latestMessageIdGroup")]
    public string LatestMessageIdGroup
    {
        get;
        init => field = value ?? "";
    } = "";

    [JsonPropertyName("latestMessageIdMember")]
    public string LatestMessageIdMember
    {
        get;
        init => field = value ?? "";
    } = "";

    [JsonPropertyName("latestNewsId")]
    public string LatestNewsId
    {
        get;
        init => field = value ?? "";
    } = "";

    [JsonPropertyName("memberIds")]
    public IReadOnlyList<string> MemberIds
    {
        get;
        init => field = value ?? [];
    } = [];

    /// <summary>Unlike the others, this one is yet to be seen.</summary>
    [JsonPropertyName("latestUnlockedHuntId")]
    public string LatestUnlockedHuntId
    {
        get;
        init => field = value ?? "";
    } = "";
}
