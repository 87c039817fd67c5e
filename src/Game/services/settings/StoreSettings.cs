/*
 * Holds plain values that are read at each use; the validation attributes are applied when
 * ServiceSettingsFile reads them, not on assignment.
 */
using System.ComponentModel.DataAnnotations;
using Pebblemoor.Services.Links;

namespace Pebblemoor.Services.Settings;

/// <summary>How the simulated store behaves, and where its pages are.</summary>
public sealed class StoreSettings
{
    /// <summary>
    /// When false, StoreAppHelper opens no page.
    /// </summary>
    public bool Installed { get; set; } = true;
    public bool PurchaseFails { get; set; }
    public bool ConsumeFails { get; set; }

    /// <summary>
    /// StoreAppIntent appends the escaped name directly, so a prefix must bring its own closing
    /// separator.
    /// </summary>
    [CustomValidation(typeof(WebAddress), nameof(WebAddress.ValidatePage))]
    public string AppPagePrefix { get; set; } = "https://example.org/store/app/";

    [CustomValidation(typeof(WebAddress), nameof(WebAddress.ValidatePage))]
    public string RatingPagePrefix { get; set; } = "https://example.org/store/rate/";

    [CustomValidation(typeof(WebAddress), nameof(WebAddress.ValidatePage))]
    public string DeveloperPagePrefix { get; set; } = "https://example.org/store/developer/";
}
