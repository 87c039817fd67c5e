using System.ComponentModel.DataAnnotations;

namespace Pebblemoor.Services.Links;

/// <summary>Decides which addresses the game may open or talk to.</summary>
public static class WebAddress
{
    /// <summary>The address, if it is one of a web page: no file, no program, no other scheme.</summary>
    public static Uri? ParsePage(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>The address, if what is sent to it is encrypted or stays on this machine.</summary>
    public static Uri? ParseBackend(string? text) => ParsePage(text) is { } address && (address.Scheme == "https" || address.IsLoopback)
        ? address
        : null;

    public static ValidationResult? ValidatePage(string? text) => ParsePage(text) is null ? new("Not a web address.") : null;

    public static ValidationResult? ValidateBackend(string? text) =>
        text != "" && ParseBackend(text) is null ? new("Neither HTTPS nor on this machine.") : null;
}
