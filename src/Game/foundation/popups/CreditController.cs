/*
 * Rolls the localized credits over a night backdrop, in a popup canvas that closes itself when
 * they end. The constructor builds the whole scene at zero alpha; Start then wires the exits,
 * fades the canvas in and begins the timed scroll. The close button, the back action and the end
 * of the sequence all lead to Leave, which shows the map's settings and destroys the canvas after
 * the fade.
 */
using Autofac;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Loading;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Popups;

/// <summary>The credits, which roll over the night sky and then return to the map's settings.</summary>
public sealed class CreditController : PopupCanvas
{
    private const float ScrollSeconds = 60;
    private const float Pause = 1;
    private const float FadeSeconds = 0.25f;
    private const string HeadingMark = "# ";

    private readonly SceneManager _scenes;
    private readonly UIEventManager _uiEventManager;
    private readonly ScrollView _scrollView;
    private readonly PictureButton _closeButton = new("Close", "kit/close") { Dock = Anchors.TopLeft, Position = new(36, -36) };
    private bool _isLeaving;

    public CreditController(SceneManager scenes, UIEventManager uiEventManager)
    {
        _scenes = scenes;
        _uiEventManager = uiEventManager;
        BlocksPointer = true;
        Alpha = 0;
        // An empty line in the text still becomes a label 76 high, so blank lines act as spacing.
        var roll = new Column { Children = { new TitlePlate(), Texts.Get("events.credits").Split('\n').Select(Line), Line("") } };
        _scrollView = new ScrollView(roll, isVertical: true) { Size = new(1000, Screen.Height) };
        Add(new Sprite("backdrops/night"));
        Add(new Solid(Palette.Veil.WithAlpha(0.35f)) { Size = Screen.Size });
        Add(new Rig("characters/parrot") { Position = new(-700, -470), Scale = new(0.8f) });
        Add(_scrollView);
        Add(_closeButton);
    }

    protected override void Start()
    {
        _closeButton.Clicked += Leave;
        _uiEventManager.SetBackAction(Leave);
        this.FadeTo(1, FadeSeconds);
        // The lambda puts off reading Offset and MaxOffset until the scroll begins, instead of
        // reading them while the sequence is being built.
        this.Sequence()
            .Wait(Pause)
            .Then(() => this.TweenValue(_scrollView.Offset, _scrollView.MaxOffset, ScrollSeconds, offset => _scrollView.Offset = offset))
            .Wait(Pause)
            .Call(Leave);
    }

    /// <summary>
    /// "# Art" becomes a brass "Art" 90 high; "Art" or "#Art" stays body text, because the mark
    /// includes the space.
    /// </summary>
    private static Label Line(string text) => text.StartsWith(HeadingMark, StringComparison.Ordinal)
        ? new Label(text[HeadingMark.Length..], TextStyles.OnArt(56) with { Color = Palette.Brass }) { Size = new(960, 90) }
        : new Label(text, TextStyles.OnArt(46)) { Size = new(960, 76) };

    private void Leave()
    {
        // Several exits can fire during the fade, and only the first may show the settings and
        // start the fade to Destroy.
        if (_isLeaving)
            return;

        _isLeaving = true;
        IgnoresPointer = true;
        IMapScreens.Of(_scenes)?.ShowSettings();
        this.FadeTo(0, FadeSeconds).OnComplete(Destroy);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<CreditController>(scope);
}
