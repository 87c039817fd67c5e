using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The story's dialog box along the bottom of the map: it plays queued conversations a line at a time, with the speakers'
/// portraits, a skip button and, on a question's line, two answers.</summary>
public sealed class UiDialogBoxManager : Canvas
{
    /// <summary>The map scene's box; null in any other scene.</summary>
    public static UiDialogBoxManager? Instance => Stage.Current.Scenes.Scene.Lookup<UiDialogBoxManager>();

    /// <summary>A conversation is on screen, or is opening or closing.</summary>
    public bool IsOpen => throw new NotImplementedException();

    /// <summary>Queues a conversation, whose callback runs once it has closed; <paramref name="enableShowButton"/> is not read.
    /// Callers then call <see cref="Open"/>.</summary>
    public void SetDialogs(IReadOnlyList<Utterance> d, bool enableShowButton, Action? complete_callback) =>
        throw new NotImplementedException();

    /// <summary>Opens the box and shows the first line after <paramref name="delay"/> seconds.</summary>
    public void Open(float delay) => throw new NotImplementedException();

    /// <summary>A tap on the box: the next line, or the end on the last one.</summary>
    public void Next() => throw new NotImplementedException();

    public void SkipClicked() => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();
}
