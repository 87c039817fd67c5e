namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The tutorials' one hint bubble: a text written out right to left, with a character's picture on its left or right.
/// </summary>
/// <remarks>So far it draws nothing: it keeps its text and callbacks, takes a tap on its click area, and fades in no time.</remarks>
public sealed class TutorialPopUp : Canvas
{
    private Action? _onClose;
    private Action? _onOpen;

    public TutorialPopUp()
        : base(SortingLayer.Interface, 30)
    {
        Name = nameof(TutorialPopUp);
        ClickPanel = Add(new Button("ClickPanel") { Size = new(600, 200), ShowsFeedback = false });
        IsActive = false;
    }

    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>The map scene's bubble; null in any other scene.</summary>
    public static TutorialPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<TutorialPopUp>();

    /// <summary>Seconds of the fade in and out.</summary>
    public float changeTime { get; set; } = 0.5f;

    /// <summary>The bubble's own tap area, shown only when a tap on the bubble does something.</summary>
    public Button ClickPanel { get; }

    public string Text { get; private set; } = "";

    /// <summary>Prepares the next bubble without showing it. Without <paramref name="onclick"/> the bubble takes no tap.</summary>
    public void Setup(
        string text,
        Vector2 offset,
        Side pictureSide,
        Action? onClose = null,
        Action? onclick = null,
        Action? onOpen = null,
        bool showTouch = false)
    {
        Text = text;
        ClickPanel.RemoveListeners();
        ClickPanel.IsActive = onclick is not null;
        if (onclick is not null)
            ClickPanel.Clicked += onclick;
        (_onClose, _onOpen) = (onClose, onOpen);
    }

    public void Open()
    {
        IsActive = true;
        _onOpen?.Invoke();
    }

    /// <summary>Fades the bubble out; each call runs its own fade and the close callback after it.</summary>
    public void Close()
    {
        IsActive = false;
        _onClose?.Invoke();
    }

    public void ChangeText(string text) => Text = text;

    /// <summary>The text box's size, in design pixels, until <see cref="ResetSize"/>.</summary>
    public void Resize(Vector2 size)
    {
    }

    public void ResetSize()
    {
    }

    public void AddOnClickListener(Action action) => ClickPanel.Clicked += action;

    public void RemoveOnClickListener(Action action) => ClickPanel.Clicked -= action;
}
