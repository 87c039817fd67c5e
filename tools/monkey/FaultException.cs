namespace Pebblemoor.Tools;

/// <summary>Ends a game of the monkey in the frame in which it logs an error or its ledger goes wrong.</summary>
internal sealed class FaultException(string message) : Exception(message);
