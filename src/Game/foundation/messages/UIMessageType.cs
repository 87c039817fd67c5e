namespace Pebblemoor;

/// <summary>The mood of a message.</summary>
public enum UIMessageType
{
    Default,
    Success,
    Error,
    NotAvailable,
}
