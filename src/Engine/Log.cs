using Microsoft.Extensions.Logging;

namespace Pebblemoor.Engine;

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Something is wrong with the game itself. A test fails on any error that it did not expect.</summary>
    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    public static void Exception(Exception exception) => Error(exception.Message, exception);

    /// <summary>Runs each listener of the moment so that an error in one is logged and ends nothing else.</summary>
    public static void Guard(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard(static run => run(), listener);
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(argument);
            }
            catch (Exception exception)
            {
                Exception(exception);
            }
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception) =>
        Stage.Current.Logger.Log(level, default, message, exception, static (text, _) => text);
}
