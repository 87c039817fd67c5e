using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Town.Zones;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.Guidance.Quests;

/// <summary>The quest popup: the giver's portrait, what the quest asks, its reward and steps, and a button that leads to the goal or
/// collects the reward.</summary>
/// <remarks>
/// <para>It lives as long as the map scene, hidden between quests. Opening slides the HUD off the screen's edges, as the locked-zone
/// popup does, and fades the popup in; closing brings them back and fades it out. Either stops the other when it starts. The flow
/// state is <see cref="FlowState.QuestPopUp"/> from the set-up until the popup has faded out.</para>
/// <para>Each part of the set-up from the step marks on is filled on its own: a part that fails says so in the log under its number
/// and the rest are still filled, so that a quest with a broken picture can still be followed.</para>
/// </remarks>
public sealed class QuestPopUp : Canvas
{
    /// <summary>The picture shown where a quest's goal has none.</summary>
    public const string NoPicture = "town/quests/goal-none";

    public const string PanelArt = "town/quests/popup";
    public const string TickArt = "town/quests/tick";
    public const string PointerArt = "icons/pointer-hand";

    private const float HudRight = 550;
    private const float HudTop = 200;
    private const float MarkSize = 54;
    private const float MarkGap = 10;

    private readonly PreferencesManager _preferences;
    private readonly Node _marks;
    private readonly Node _portraits;
    private readonly Node _rewardGroup;
    private Routine? _transition;
    private Action? _showAction;

    public QuestPopUp(PreferencesManager preferences)
        : base(SortingLayer.Popup)
    {
        _preferences = preferences;
        Name = nameof(QuestPopUp);
        questPopUp = Add(new Button("QuestPopUpRoot") { Fill = Insets.None, ShowsFeedback = false, IsActive = false });
        questPopUp.Add(new Solid(Palette.Veil.WithAlpha(0.6f)) { Fill = Insets.None });
        var panel = questPopUp.Add(new Sprite(PanelArt) { Name = "Panel", Size = new(1160, 660), Position = new(0, -10) });
        _portraits = panel.Add(new Node("Portraits") { Size = new(330), Position = new(380, 90) });
        title = panel.Add(new Label("", TextStyles.OnArt(54)) { Name = "Title", Size = new(640, 80), Position = new(-150, 248) });
        text = panel.Add(new Label("", TextStyles.Body(40)) { Name = "Text", Size = new(660, 210), Position = new(-150, 90) });
        var well = panel.Add(new Sprite("kit/well") { Name = "Goal", Size = new(220), Position = new(-330, -120) });
        itemImage = well.Add(new Sprite(NoPicture) { Size = new(190) });
        _rewardGroup = panel.Add(new Node("Reward") { Size = new(260, 110), Position = new(380, -170) });
        _rewardGroup.Add(new Sprite("town/quests/reward-plate") { Size = new(260, 110) });
        _rewardGroup.Add(new Sprite("icons/gem") { Size = new(84), Position = new(-70, 4) });
        rewardText = _rewardGroup.Add(new Label("", TextStyles.OnArt(58)) { Size = new(130, 80), Position = new(44, 0) });
        _marks = panel.Add(new Node("Marks") { Position = new(-330, -262) });
        textPanel = panel.Add(new Node("TextPanel") { Size = new(320, 120), Position = new(20, -170) });
        showButton = textPanel.Add(new Button("QuestShowButton") { Size = new(320, 120) });
        showButton.Add(new Sprite("kit/button-green") { Fill = Insets.None });
        showLabel = showButton.Add(new Label(Texts.Get("town-quests.show"), TextStyles.Outlined(50, Color.Parse("#1c6312")))
        {
            Fill = new(26, 10, 26, 24),
        });
        tickAnimation = showButton.Add(new Sprite(TickArt) { Size = new(96), Position = new(150, 40), IsActive = false });

        // The popup's own action, which each set-up replaces: the quest tutorial drops the button's code listeners for its own.
        showButton.Wire(() => _showAction?.Invoke());
        overlayPanel = Add(new Node("QuestTutorialOverlay") { Fill = Insets.None, IsActive = false, BlocksPointer = true });
        overlayPanel.Add(new Solid(Palette.Veil.WithAlpha(0.5f)) { Fill = Insets.None });
        pointer = Add(new Sprite(PointerArt) { Name = "QuestPointer", Size = new(130), Position = new(120, -260), IsActive = false });

        // Shown, it is the map's top popup, which takes the back key from the map.
        IsActive = false;
    }

    /// <summary>The map scene's popup; null in any other scene.</summary>
    public static QuestPopUp? Instance => Stage.Current.Scenes.Scene.Lookup<QuestPopUp>();

    /// <summary>The popup's root, whose tap closes it when the set-up allows, and whose alpha the transitions fade.</summary>
    public Button questPopUp { get; }

    public Label text { get; }

    public Label title { get; }

    public Label rewardText { get; }

    public Sprite itemImage { get; }

    /// <summary>Show, or collect when the quest is done.</summary>
    public Button showButton { get; }

    public Label showLabel { get; }

    /// <summary>Where the show button sits when no tutorial has lifted it.</summary>
    public Node textPanel { get; }

    public Sprite tickAnimation { get; }

    public List<Sprite> CountImages { get; } = [];

    public const string completeSprite = QuestBubbleButton.StepDone;

    public const string deactiveSprite = QuestBubbleButton.StepOpen;

    /// <summary>The giver's portraits, one for each character asked for so far.</summary>
    public List<CharacterSkeleton> characters { get; } = [];

    /// <summary>The quest tutorial's overlay and pointer.</summary>
    public Node overlayPanel { get; }

    public Node pointer { get; }

    public float popupChangeTime { get; set; } = 0.5f;

    /// <summary>The quest's text with the player's name in place of each at sign.</summary>
    public string _text { get; private set; } = "";

    public Action? OnPopupOpened { get; set; }

    public Action? OnPopUpClosed { get; set; }

    public bool popupChanging { get; private set; }

    /// <summary>Shown or showing.</summary>
    public bool IsOpen => IsActive && questPopUp.IsActive;

    /// <summary>Set up in its collect form, for a quest whose goal is reached.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Fills the popup for a quest; <see cref="Open"/> then shows it.</summary>
    public void Setup(
        CharacterType character, string text, string title, int rewardGem, string sprite, int count, int done,
        Action? ShowButtonClickedCallback, Action? onPopupOpened, bool isFinished, bool closeWithClick)
    {
        StateManager.Instance?.ChangeState(FlowState.QuestPopUp);
        questPopUp.RemoveListeners();
        tickAnimation.IsActive = false;
        if (closeWithClick)
            questPopUp.Clicked += Close;
        showLabel.Text = Texts.Get(isFinished ? "town-quests.collect" : "town-quests.show");
        tickAnimation.IsActive = isFinished;
        IsFinished = isFinished;

        Guard(134, () => QuestBubbleButton.LayMarks(_marks, CountImages, count < 2 ? 0 : count, MarkSize, MarkGap));
        Guarded(136, CountImages.Count, i => CountImages[i].Picture = i < done ? completeSprite : deactiveSprite);
        Guard(143, () => pointer.IsActive = false);
        Guard(151, () => showButton.IsActive = true);
        Guard(164, () => rewardText.Text = Texts.Number(rewardGem));
        Guard(169, () => _rewardGroup.IsActive = rewardGem >= 1);
        Guard(178, () => Portrait(character));
        Guarded(183, characters.Count, i => characters[i].Skeleton.IsActive = characters[i].Type == character);
        Guard(188, () => _text = text.Replace("@", _preferences.SettingsData.Name, StringComparison.Ordinal));
        Guard(195, () => this.title.Text = title);
        Guard(203, () => itemImage.Picture = string.IsNullOrEmpty(sprite) ? NoPicture : sprite);
        Guard(224, () =>
        {
            if (!QuestManager.QuestTutorialHoldsShowButton)
                showButton.RemoveListeners();
        });
        Guard(229, () => _showAction = ShowButtonClickedCallback);
        Guard(234, () => OnPopupOpened = onPopupOpened);
        Guard(239, () => this.text.Text = _text);
        Guard(244, () => showButton.IsInteractable = true);
        Guard(251, () => questPopUp.Alpha = IsOpen ? questPopUp.Alpha : 0);
    }

    public void Open()
    {
        IsActive = true;
        _transition?.Cancel();
        _transition = StartRoutine(Opening());
    }

    public void Close()
    {
        if (!IsActive)
            return;
        _transition?.Cancel();
        _transition = StartRoutine(Closing());
    }

    private static LockedZonePopUp? Hud => Stage.Current.Scenes.Scene.Lookup<LockedZonePopUp>();

    private static void Guard(int line, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error($"ERROR FOUND LINE {line}");
        }
    }

    private static void Guarded(int line, int count, Action<int> step)
    {
        for (var i = 0; i < count; i++)
        {
            try
            {
                step(i);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Error($"ERROR FOUND LINE {line} With i : {i}");
            }
        }
    }

    private void Portrait(CharacterType type)
    {
        if (characters.Any(record => record.Type == type))
            return;
        var picture = DatabaseCharacterProperties.Instance?.GetCharacter(type).uiSprite is { Length: > 0 } known ? known : NoPicture;
        characters.Add(new CharacterSkeleton(type, _portraits.Add(new Sprite(picture) { Name = type.ToString(), Fill = Insets.None })));
    }

    private static void Slide(IReadOnlyList<Node> nodes, Func<int, Node, Vector2> target, float seconds, Ease ease)
    {
        for (var i = 0; i < nodes.Count; i++)
            TweenEffects.Instance.AnchoredPosition(nodes[i], seconds, target(i, nodes[i]), ease);
    }

    // Where the locked-zone popup noted that the HUD's element stood when the scene started; one added since stays where it is.
    private static Vector2 Home(IReadOnlyList<Vector2> homes, int index, Node node) => index < homes.Count ? homes[index] : node.Position;

    private IEnumerator<Wait> Opening()
    {
        popupChanging = true;
        if (Hud is { } hud)
        {
            Slide(hud.RightUiCanvas, (_, node) => node.Position with { X = HudRight }, 1, Ease.OutQuad);
            Slide(hud.LeftUiCanvas, (_, node) => node.Position with { X = -HudRight }, 1, Ease.OutQuad);
            Slide(hud.UpUiCanvas, (_, node) => node.Position with { Y = HudTop }, 1, Ease.OutQuad);
        }

        ForeGroundLayer.Instance?.DeselectBuilding();
        questPopUp.IsInteractable = false;
        questPopUp.IsActive = true;
        TweenEffects.Instance.Alpha(questPopUp, popupChangeTime, 1);
        yield return Wait.Seconds(popupChangeTime);

        OnPopupOpened?.Invoke();
        questPopUp.IsInteractable = true;
        if (QuestManager.QuestTutorialRuns)
        {
            overlayPanel.IsActive = true;
            showButton.SetParent(overlayPanel);
            showButton.Clicked += () => showButton.IsActive = false;
            pointer.IsActive = true;
        }

        popupChanging = false;
    }

    private IEnumerator<Wait> Closing()
    {
        popupChanging = true;
        if (Hud is { } hud)
        {
            Slide(hud.RightUiCanvas, (i, node) => Home(hud.RightUiPosition, i, node), 0.75f, Ease.InQuad);
            Slide(hud.LeftUiCanvas, (i, node) => Home(hud.LeftUiPosition, i, node), 0.75f, Ease.InQuad);
            Slide(hud.UpUiCanvas, (i, node) => Home(hud.UpUiPosition, i, node), 0.75f, Ease.InQuad);
        }

        if (showButton.Parent != textPanel)
        {
            textPanel.Add(showButton);
            showButton.Position = Vector2.Zero;
            showButton.Scale = Vector2.One;
        }

        overlayPanel.IsActive = false;
        TweenEffects.Instance.Alpha(questPopUp, popupChangeTime, 0);
        yield return Wait.Seconds(popupChangeTime);

        questPopUp.IsActive = false;
        IsActive = false;
        popupChanging = false;
        pointer.IsActive = false;
        if (StateManager.Instance is { CurrentState: FlowState.QuestPopUp } flow)
            flow.ChangeState(FlowState.Map);
        OnPopUpClosed?.Invoke();
    }
}

/// <summary>A character's portrait in the quest popup.</summary>
public sealed record CharacterSkeleton(CharacterType Type, Node Skeleton);
