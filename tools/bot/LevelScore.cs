using System.Text.Json.Serialization;

namespace Pebblemoor.Tools;

/// <summary>How often the bot has won one level.</summary>
public sealed record LevelScore(
    int Level,
    [property: JsonConverter(typeof(JsonStringEnumConverter))] LevelDifficulty Difficulty,
    int Plays,
    int Wins)
{
    [JsonIgnore]
    public double WinRate => Wins / (double)Plays;
}
