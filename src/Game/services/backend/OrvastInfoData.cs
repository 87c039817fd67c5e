using System.Text.Json;

namespace Pebblemoor.Services.Backend;

/// <summary>The backend's answer to the start-up request.</summary>
public sealed record OrvastInfoData
{
    /// <summary>Unix seconds; older answers, saved as 32-bit numbers, read the same.</summary>
    public long ServerTimeUtc { get; init; }

    /// <summary>Whether this version may still be played; see <see cref="VersionStatus"/>.</summary>
    public string Status { get; init; } = "";

    public string Cohort { get; init; } = "";
    public string Test { get; init; } = "";
    public string Debug { get; init; } = "";
    public OrvastInfoLinks Links { get; init => field = value ?? new(); } = new();
    public OrvastInfoConfig Config { get; init => field = value ?? new(); } = new();
    public OrvastCohortConfig CohortConfig { get; init => field = value ?? new(); } = new();

    /// <summary>The answer in the text, or nothing when the text is malformed, lacks the time or the status, or has a time that no
    /// calendar holds.</summary>
    public static OrvastInfoData? Parse(string json)
    {
        try
        {
            var data = JsonSerializer.Deserialize<OrvastInfoData>(json, JsonSerializerOptions.Web);
            return data is { ServerTimeUtc: > 0, Status.Length: > 0 }
                && IsTime(data.ServerTimeUtc)
                && IsTime(data.CohortConfig.ParrotEventStartTime)
                && IsTime(data.CohortConfig.ParrotEventEndTime)
                    ? data
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    private static bool IsTime(long unixSeconds) =>
        unixSeconds >= DateTimeOffset.MinValue.ToUnixTimeSeconds() && unixSeconds <= DateTimeOffset.MaxValue.ToUnixTimeSeconds();
}

/// <summary>Addresses that the backend offers; they are saved with its answer and never opened.</summary>
public sealed record OrvastInfoLinks(string Market = "", string Telegram = "", string Instagram = "");

/// <summary>The backend's general settings, of which there are none yet.</summary>
public sealed record OrvastInfoConfig;

/// <summary>The switches of the two live events; times are Unix seconds and the duration is in hours.</summary>
public sealed record OrvastCohortConfig(
    bool IsRuzoOfferActive = false,
    int RuzoEventNumber = 0,
    bool IsParrotEventLive = false,
    long ParrotEventStartTime = 0,
    long ParrotEventEndTime = 0,
    int ParrotEventDuration = 0);
