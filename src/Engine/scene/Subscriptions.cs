using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using R3;

namespace Pebblemoor.Engine;

/// <summary>Ties subscriptions to the life of a scene object.</summary>
public static class Subscriptions
{
    /// <summary>Disposes <paramref name="subscription"/> when <paramref name="owner"/> is destroyed.</summary>
    public static T AddTo<T>(this T subscription, SceneObject owner)
        where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A subscriber's error must reach the game's log whichever host runs it.")]
    internal static void LogErrorsOfSubscribers() => ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
}
