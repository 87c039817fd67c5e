/*
 * Builds the info address; base and base/ both give base/info.
 */
namespace Pebblemoor.Services.Backend;

/// <summary>The backend's endpoints.</summary>
public static class APIConstants
{
    public static string OrvastInfoURL(string baseAddress) => baseAddress.TrimEnd('/') + "/info";
}
