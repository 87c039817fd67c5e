namespace Pebblemoor.Services.Push;

/// <summary>The outside service that pushes messages to the game.</summary>
public interface IPushMessaging
{
    /// <summary>The status of a dependency check that found everything in place.</summary>
    const int Available = 0;

    event Action<string>? TokenReceived;

    /// <summary>Carries the message's sender.</summary>
    event Action<string>? MessageReceived;

    void LogErrorsOnly();

    void CheckDependencies(Action<int> onStatus);
}
