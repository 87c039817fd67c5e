namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The tutorials' one hint bubble: a text written out right to left, with a character's picture on its left or right.
/// </summary>
public sealed class TutorialPopUp : Canvas
{
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The map scene's bubble; null in any other scene.</summary>
    public static TutorialPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<TutorialPopUp>();

    /// <summary>Seconds of the fade in and out.</summary>
    public float changeTime { get; set; } = 0.5f;

    /// <summary>Prepares the next bubble without showing it. Without <paramref name="onclick"/> the bubble takes no tap.</summary>
    public void Setup(
        string text,
        Vector2 offset,
        Side pictureSide,
        Action? onClose = null,
        Action? onclick = null,
        Action? onOpen = null,
        bool showTouch = false) => throw new NotImplementedException();

    public void Open() => throw new NotImplementedException();

    /// <summary>Fades the bubble out; each call runs its own fade and the close callback after it.</summary>
    public void Close() => throw new NotImplementedException();

    public void ChangeText(string text) => throw new NotImplementedException();

    /// <summary>The text box's size, in design pixels, until <see cref="ResetSize"/>.</summary>
    public void Resize(Vector2 size) => throw new NotImplementedException();

    public void ResetSize() => throw new NotImplementedException();

    public void AddOnClickListener(Action action) => throw new NotImplementedException();

    public void RemoveOnClickListener(Action action) => throw new NotImplementedException();
}
