using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.Town.BuildShop;

/// <summary>The base of the build shop's two small popups: a card that fades in over a veil, says what a purchase lacks, and offers
/// a level to play.</summary>
/// <remarks>
/// <para>The component stays on while its root, <see cref="lowGoldPopUp"/>, the canvas that is seen, is shown and hidden, so that its
/// fades run whatever the root does, and a hidden popup is no canvas that the back key would take for the top one.</para>
/// <para>Closed (root off) → opening (fade in) → open → closing (fade out) → closed; an opening or a closing asked for during a fade
/// stops the fade where it is and goes on from there.</para>
/// <para>Its play button calls <see cref="Play"/>, its close button <see cref="Close"/>; it lies over the build shop.</para>
/// </remarks>
public abstract class ShopNoticePopUp : Node
{
    /// <summary>Its place among the town's popups: over the build shop's.</summary>
    public const int Order = 5;

    private readonly Lazy<MetaSceneStateManager>? _screens;
    private Routine? _fade;
    private bool _closing;

    /// <param name="screens">The map's screens, which the play button leads on; a scene without them only closes the popup.</param>
    protected ShopNoticePopUp(
        string name, string title, string picture, UIEventManager uiEventManager, Lazy<MetaSceneStateManager>? screens)
        : base(name)
    {
        _screens = screens;
        lowGoldPopUp = Add(new Canvas(SortingLayer.Popup, Order) { Name = "Root", BlocksPointer = true });
        lowGoldPopUp.Add(new Solid(Palette.Veil.WithAlpha(0.6f)) { Fill = Insets.None });
        Card = lowGoldPopUp.Add(new Panel(title, new(900, 600)));
        Card.Add(new Sprite(picture) { Size = new(300), Anchor = Anchors.Right, Position = new(-200, 10) });
        button = Card.Add(new TextButton("Play", Texts.Get("buildshop.play")) { Anchor = Anchors.Bottom, Position = new(0, 40) });
        uiEventManager.SetButtonListener(button, Play);
        uiEventManager.SetButtonListener(Card.CloseButton, Close);
        lowGoldPopUp.Alpha = 0;
        lowGoldPopUp.IsActive = false;
    }

    /// <summary>The root that the popup shows and hides; the component itself stays on.</summary>
    public Node lowGoldPopUp { get; }

    /// <summary>The play button.</summary>
    public Button button { get; }

    /// <summary>Seconds of each fade.</summary>
    public float popupChangeTime { get; init; } = 0.3f;

    /// <summary>A fade is under way.</summary>
    public bool popupChanging { get; private set; }

    /// <summary>Whether the popup is open or opening.</summary>
    public bool IsShown => lowGoldPopUp.IsActive && !_closing;

    public Action? OnPopupOpened { get; set; }

    public Action? OnPopUpClosed { get; set; }

    /// <summary>The card that the texts lie on.</summary>
    protected Panel Card { get; }

    public virtual void Open()
    {
        _fade?.Cancel();
        _fade = StartRoutine(Opening());
    }

    public void Close()
    {
        _fade?.Cancel();
        _fade = StartRoutine(Closing());
    }

    /// <summary>What the play button does: the shop closes, the town lets its selection go, and once the popup has faded the map shows
    /// the way into the next level.</summary>
    public virtual void Play()
    {
        HUDBuildManager.Instance?.Close(play_sound: true);
        ForeGroundLayer.Instance?.DeselectBuilding();
        OnPopUpClosed = () => _screens?.Value.ChangeState(MetaSceneState.LevelStatus);
        Close();
    }

    private IEnumerator<Wait> Opening()
    {
        popupChanging = true;
        _closing = false;
        lowGoldPopUp.IsActive = true;
        TweenEffects.Instance.Alpha(lowGoldPopUp, popupChangeTime, 1);
        yield return Wait.Seconds(popupChangeTime);
        OnPopupOpened?.Invoke();
        popupChanging = false;
    }

    private IEnumerator<Wait> Closing()
    {
        popupChanging = true;
        _closing = true;
        TweenEffects.Instance.Alpha(lowGoldPopUp, popupChangeTime, 0);
        yield return Wait.Seconds(popupChangeTime);
        lowGoldPopUp.IsActive = false;
        popupChanging = false;
        OnPopUpClosed?.Invoke();
    }
}
