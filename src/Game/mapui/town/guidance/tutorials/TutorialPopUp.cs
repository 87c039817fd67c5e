using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Text;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Comments;
using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The tutorials' one hint bubble: a text written out right to left, with the portrait of the character who says it on its
/// left or right.</summary>
/// <remarks>
/// <para>A tutorial sets the next bubble up, then opens it: it fades in, and its text is written out as it does. It fades out on
/// <see cref="Close"/>, and each close runs the callback of the bubble that it closed, after its own fade. Opening again while a fade
/// runs finishes that fade first, with its callback, so that the new bubble is not hidden by the old one's end.</para>
/// <para>A tap on the bubble counts once: a second tap before the next set-up does nothing, so that it cannot close the bubble twice or
/// run the next bubble's callback.</para>
/// <para>A line of the conversations is said by its own speaker; a text that is no line, by Zori, who leads the player through
/// the town.</para>
/// <para>It lies on the HUD's layer; a tutorial that points into a popup raises it above that popup after setting it up, and the next
/// set-up puts it back.</para>
/// </remarks>
public sealed class TutorialPopUp : Canvas
{
    private const float PortraitScale = 0.4f;

    /// <summary>Design pixels between the top bars and a bubble that has gone up to keep the HUD's buttons free.</summary>
    private const float BarsGap = 12;
    private const string ZoriPortrait = "town/portraits/marisey";

    private static readonly Vector2 PanelSize = new(1180, 250);
    private static readonly Vector2 PanelPlace = new(0, 210);
    private static readonly Vector2 TextSize = new(820, 190);
    private static readonly TextStyle TextLook = TextStyles.Body(38);

    private readonly Node _panel;
    private readonly Sorting _sorting;
    private UiLongTextController _uiText;
    private Action? _onClose;
    private Action? _onOpen;
    private Vector2 _offset;
    private Vector2 _textSize = TextSize;
    private bool _isTapTaken;
    private string _portrait = ZoriPortrait;

    public TutorialPopUp()
        : base(SortingLayer.Interface, 30)
    {
        Name = nameof(TutorialPopUp);
        _sorting = Sorting!.Value;
        _panel = Add(new Node("Panel") { Size = PanelSize, Anchor = Anchors.Bottom, Position = PanelPlace, Alpha = 0 });
        _panel.Add(new Sprite("town/tutorial/bubble") { Fill = Insets.None });
        LeftImage = _panel.Add(Portrait(-1));
        RightImage = _panel.Add(Portrait(1));
        TextPanel = _panel.Add(new Node("TextPanel") { Size = TextSize, Position = new(0, 12) });
        _uiText = TextPanel.Add(new UiLongTextController(TextSize, TextLook, "Text"));
        TouchScreenText = _panel.Add(new Label(Texts.Get("town-tutorials.touch"), TextStyles.Line(26) with { Color = Palette.Coral })
        {
            Name = "TouchScreenText",
            Size = new(420, 34),
            Anchor = Anchors.Bottom,
            Position = new(0, 40),
            IsActive = false,
        });
        ClickPanel = _panel.Add(new Button("ClickPanel") { Fill = Insets.None, ShowsFeedback = false });
        _panel.IsActive = false;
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

    /// <summary>The bubble itself, which fades in and out.</summary>
    public Node Panel => _panel;

    /// <summary>The character's picture on the bubble's left.</summary>
    public Node LeftImage { get; }

    public Node RightImage { get; }

    /// <summary>"Touch the screen", under the text of a bubble that a tap moves on.</summary>
    public Node TouchScreenText { get; }

    /// <summary>The bubble's own tap area, shown only when a tap on the bubble does something.</summary>
    public Button ClickPanel { get; }

    /// <summary>The text box.</summary>
    public Node TextPanel { get; }

    public string Text { get; private set; } = "";

    /// <summary>The bubble is up, or fading in: it has been opened and not closed since.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Whose portrait the bubble shows.</summary>
    public CharacterType Speaker { get; private set; } = CharacterType.Zori;

    /// <summary>The text of a line of the conversations and who says it; an empty text of Zori's, with the table's error in the log,
    /// for a line that is missing.</summary>
    public static (string Text, CharacterType Speaker) Line(int id) => Said(DialogBoxDatabase.Instance?.GetDialog(id));

    /// <summary>The first line of the conversation that starts at <paramref name="id"/>, as <see cref="Line"/> gives it.</summary>
    public static (string Text, CharacterType Speaker) FirstLine(int id) =>
        Said(DialogBoxDatabase.Instance?.GetDialogs(id) is [var first, ..] ? first : null);

    /// <summary>Prepares the next bubble without showing it. Without <paramref name="onclick"/> the bubble takes no tap.</summary>
    /// <param name="speaker">Whose portrait it shows; Zori's unless the text is another's line.</param>
    public void Setup(
        string text,
        Vector2 offset,
        Side pictureSide,
        Action? onClose = null,
        Action? onclick = null,
        Action? onOpen = null,
        bool showTouch = false,
        CharacterType speaker = CharacterType.Zori)
    {
        Sorting = _sorting;
        _panel.Position = PanelPlace;
        (Text, _offset) = (text, offset);
        LeftImage.IsActive = RightImage.IsActive = false;
        ClickPanel.IsActive = true;
        ClickPanel.RemoveListeners();
        _isTapTaken = false;
        if (onclick is not null)
            ClickPanel.Clicked += () => Tapped(onclick);
        else
            ClickPanel.IsActive = false;
        (pictureSide == Side.Right ? RightImage : LeftImage).IsActive = true;
        ShowSpeaker(speaker);
        TouchScreenText.IsActive = showTouch;
        (_onClose, _onOpen) = (onClose, onOpen);
    }

    public void Open()
    {
        // A fade still running ends first, with its callback, and may not switch the new bubble off after it has been shown.
        _panel.CompleteTweens();
        IsActive = true;
        _panel.IsActive = true;
        _panel.Position += _offset;
        RiseClearOfButtons();
        IsOpen = true;
        var onOpen = _onOpen;
        TweenEffects.Instance.Alpha(_panel, changeTime, 1, () => onOpen?.Invoke());
        _uiText.SetText(Text, isRtl: true, withAnim: true);
    }

    /// <summary>Fades the bubble out; each call runs its own fade and the close callback after it.</summary>
    public void Close()
    {
        IsOpen = false;
        var onClose = _onClose;
        TweenEffects.Instance.Alpha(_panel, changeTime, 0, () =>
        {
            _panel.IsActive = false;
            onClose?.Invoke();
        }, killOtherTweeners: false);
    }

    /// <summary>Writes another text in the open bubble; its callbacks stay, and so does its speaker unless another is given.</summary>
    public void ChangeText(string text, CharacterType? speaker = null)
    {
        Text = text;
        if (speaker is { } other)
            ShowSpeaker(other);
        _uiText.SetText(text, isRtl: true, withAnim: true);
    }

    /// <summary>The text box's size, in design pixels, until <see cref="ResetSize"/>; the bubble grows with it.</summary>
    public void Resize(Vector2 size)
    {
        TextPanel.Size = size;
        _panel.Size = PanelSize + size - TextSize;
        _uiText.Destroy();
        _uiText = TextPanel.Add(new UiLongTextController(size, TextLook, "Text"));
    }

    public void ResetSize() => Resize(_textSize);

    public void AddOnClickListener(Action action) => ClickPanel.Clicked += action;

    public void RemoveOnClickListener(Action action) => ClickPanel.Clicked -= action;

    /// <summary>Sorts the bubble just above <paramref name="canvas"/>, by <paramref name="step"/> orders, until the next set-up.
    /// </summary>
    public void RaiseAbove(Node canvas, int step) => Sorting = TutorialOverlay.Above(canvas, step);

    protected override void Start()
    {
        _panel.Alpha = 0;
        _textSize = TextPanel.Size;
    }

    // A bubble that would cover the HUD's play or build button goes up under the top bars instead: just over the buttons it would hide
    // whom the lesson has brought the camera to, who stands about the middle of the screen.
    private void RiseClearOfButtons()
    {
        var card = _panel.ScreenBounds;
        if (BubbleLayout.ButtonsOnScreen().Any(button => button.Touches(card)))
            _panel.Position += new Vector2(0, (Screen.Height / 2) - BubbleLayout.TopBars - BarsGap - card.Max.Y);
    }

    private static (string Text, CharacterType Speaker) Said(Utterance? line) =>
        line is null ? ("", CharacterType.Zori) : (line.dialogText, line.MainCharacter);

    // Both pictures show the speaker, so that either side may be shown; a character without a portrait leaves the last one.
    private void ShowSpeaker(CharacterType speaker)
    {
        var characters = DatabaseCharacterProperties.Instance?.characters ?? DatabaseCharacterProperties.SceneCharacters();
        if (characters.Find(character => character.CharacterType == speaker) is not { Skeleton.Length: > 0 } record)
            return;
        Speaker = speaker;
        if (record.Skeleton == _portrait)
            return;
        _portrait = record.Skeleton;
        foreach (var image in new[] { LeftImage, RightImage })
            image.Find<Rig>()?.Load(record.Skeleton);
    }

    private void Tapped(Action onclick)
    {
        if (_isTapTaken)
            return;
        _isTapTaken = true;
        onclick();
    }

    // The speaker's dialog portrait beside the bubble, facing the text: -1 on the left, 1 on the right. Zori's until a bubble says
    // otherwise.
    private static Node Portrait(int side) => new Node(side < 0 ? "LeftImage" : "RightImage")
    {
        Size = new(220, 300),
        Anchor = side < 0 ? Anchors.BottomLeft : Anchors.BottomRight,
        Position = new(side * -120, 150),
        IsActive = false,
        Children =
        {
            new Rig(ZoriPortrait) { Scale = new(-side * PortraitScale, PortraitScale), Position = new(0, -150) },
        },
    };
}
