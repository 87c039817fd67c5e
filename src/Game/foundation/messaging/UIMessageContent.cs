namespace Pebblemoor.Foundation.Messaging;

/// <summary>What a message or confirmation popup says.</summary>
public sealed record UIMessageContent(UIMessageType MessageType, string Message, string? Icon = null);
