using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's dialog box along the bottom of the map: it plays queued conversations a line at a time, with the speakers'
/// portraits, a skip button and, on a question's line, two answers.</summary>
/// <remarks>So far it shows nothing: a conversation opened closes itself after its delay and calls back, one after another.</remarks>
public sealed class UiDialogBoxManager : Canvas
{
    private readonly Queue<(IReadOnlyList<Utterance> Lines, Action? Callback)> _dialogsQueue = new();
    private bool _isOpening;

    /// <summary>The map scene's box; null in any other scene.</summary>
    public static UiDialogBoxManager? Instance => Stage.Current.Scenes.Scene.Lookup<UiDialogBoxManager>();

    /// <summary>A conversation is on screen, or is opening or closing.</summary>
    public bool IsOpen => _dialogsQueue.Count > 0;

    /// <summary>Queues a conversation, whose callback runs once it has closed; <paramref name="enableShowButton"/> is not read.
    /// Callers then call <see cref="Open"/>.</summary>
    public void SetDialogs(IReadOnlyList<Utterance> d, bool enableShowButton, Action? complete_callback) =>
        _dialogsQueue.Enqueue((d, complete_callback));

    /// <summary>Opens the box and shows the first line after <paramref name="delay"/> seconds.</summary>
    public void Open(float delay)
    {
        if (_isOpening || _dialogsQueue.Count == 0)
            return;
        _isOpening = true;
        StartRoutine(Playing(delay));
    }

    /// <summary>A tap on the box: the next line, or the end on the last one.</summary>
    public void Next()
    {
    }

    public void SkipClicked()
    {
    }

    public void Close()
    {
    }

    private IEnumerator<Wait> Playing(float delay)
    {
        yield return Wait.Seconds(delay);
        while (_dialogsQueue.TryDequeue(out var conversation))
        {
            conversation.Callback?.Invoke();
            yield return Wait.Seconds(0.5f);
        }

        _isOpening = false;
    }
}
