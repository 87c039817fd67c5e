using System.ComponentModel.DataAnnotations;
using Pebblemoor.Services.Backend;
using Pebblemoor.Services.Links;

namespace Pebblemoor.Services.Settings;

/// <summary>Where the backend is, and what the local responder answers when there is none.</summary>
public sealed class BackendSettings
{
    /// <summary>The base address: HTTPS, or HTTP on this machine. Empty for the local responder.</summary>
    [CustomValidation(typeof(WebAddress), nameof(WebAddress.ValidateBackend))]
    public string Address { get; set; } = "";

    [AllowedValues(VersionStatus.Ok, VersionStatus.Update, VersionStatus.ForceUpdate)]
    public string Status { get; set; } = VersionStatus.Ok;

    /// <summary>A new limited offer and a new parrot window begin this many days apart.</summary>
    [Range(1, 365)]
    public int EventPeriodDays { get; set; } = 7;

    /// <summary>For how many days of each period the parrot event can start.</summary>
    [Range(0, 365)]
    public int ParrotOpenDays { get; set; } = 5;

    public bool LimitedOffer { get; set; } = true;
}
