namespace Pebblemoor.Tools;

/// <summary>The game did not do what its driver expected, or logged an error.</summary>
public sealed class HarnessException(string message) : Exception(message);
