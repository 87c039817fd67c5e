namespace Pebblemoor.Foundation.Messaging;

/// <summary>The mood of a message.</summary>
public enum UIMessageType
{
    Default,
    Success,
    Error,
    NotAvailable,
}
