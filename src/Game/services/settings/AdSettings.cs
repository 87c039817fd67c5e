using System.ComponentModel.DataAnnotations;

namespace Pebblemoor.Services.Settings;

/// <summary>What the simulated ad network answers to a request.</summary>
public enum AdAnswer
{
    Ad,
    NoAd,
    Error,
    NoNetwork,
}

/// <summary>How the simulated ad network behaves.</summary>
public sealed class AdSettings
{
    [EnumDataType(typeof(AdAnswer))]
    public AdAnswer Answer { get; set; } = AdAnswer.Ad;

    /// <summary>How long an ad must be watched.</summary>
    [Range(1, 60)]
    public int Seconds { get; set; } = 6;
}
