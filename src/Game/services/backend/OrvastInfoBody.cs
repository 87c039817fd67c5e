namespace Pebblemoor.Services.Backend;

/// <summary>What the game tells the backend about itself at every start.</summary>
public sealed record OrvastInfoBody(
    string PackageName, string Env, string DeviceId, string GlobalUniqueId, int ClientVersion, string Market, string Cohort);
