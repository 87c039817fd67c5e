namespace Pebblemoor.Engine;

/// <summary>The data folder can't be used; the message is meant for the player.</summary>
public sealed class StorageException(string message, Exception cause) : Exception(message, cause);
