using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>The tray of booster buttons, and the dimming and description that show while one is armed.</summary>
public sealed class BoostersPanelController : Node
{
    private const float X = -CoreSceneCanvasController.ColumnX;
    private const float TrayScale = 0.64f;
    private const float FadeSeconds = 0.18f;

    private static readonly (Booster Booster, string Text, float Y)[] Places =
    [
        (Booster.Hammer, "hammer", 225),
        (Booster.LineBlast, "line-blast", 55),
        (Booster.Hand, "hand", -115),
    ];

    private readonly Dictionary<Booster, (BoosterButtonController Button, Node Description)> _boosters = [];
    private readonly Node _restingPanel;
    private readonly Node _raisedPanel;
    private readonly BoostersBlurController _blur;
    private Booster? _armed;

    public BoostersPanelController(
        LevelModel level,
        BoosterButtonController.Factory buttonFactory,
        DestroyBoosterUISystem destroyBoosterUISystem,
        TutorialBlur lessonVeil)
    {
        var theme = Theme.Of(level.LevelDifficulty);
        Add(new Sprite(theme.Picture("arch")) { Size = new(350, 1056), Scale = new(TrayScale), Position = new(X, 80) });
        _restingPanel = Add(new Node());
        _blur = Add(new BoostersBlurController(destroyBoosterUISystem));
        // Other regions of a large board may lie behind the HUD, and must not cover what is raised; nor may a lesson's veil.
        _raisedPanel = Add(new Node { Sorting = lessonVeil.Raised });
        foreach (var (booster, text, y) in Places)
        {
            var button = buttonFactory.Create(booster, _restingPanel);
            button.Position = new(X, y);
            _boosters.Add(booster, (button, _raisedPanel.Add(CreateDescription(text, theme))));
        }
    }

    /// <summary>The description of the booster that is armed, if one is.</summary>
    public Node? ArmedCard => _armed is { } booster ? _boosters[booster].Description : null;

    /// <summary>Dims the HUD, but for this booster's button and its description.</summary>
    public void Raise(Booster booster) => Show(booster, isArmed: true);

    public void Lower(Booster booster) => Show(booster, isArmed: false);

    private static Sprite CreateDescription(string text, Theme theme) => new("kit/card")
    {
        Size = new(356, 256),
        Position = new(X, -395),
        Alpha = 0,
        Children =
        {
            new Ribbon(Texts.Get($"play.{text}"), 440, theme) { Scale = new(0.7f), Anchor = Anchors.Top, Position = new(0, -12) },
            new Label(Texts.Get($"play.{text}-use"), TextStyles.Body(33)) { Fill = new(36, 70, 36, 42) },
        },
    };

    private void Show(Booster booster, bool isArmed)
    {
        if (!_boosters.TryGetValue(booster, out var parts))
            throw new ArgumentOutOfRangeException(nameof(booster), booster, null);
        _armed = isArmed ? booster : null;
        (isArmed ? _raisedPanel : _restingPanel).Add(parts.Button).ShowArmed(isArmed);
        _blur.Show(isArmed, FadeSeconds);
        parts.Description.KillTweens();
        parts.Description.FadeTo(isArmed ? 1 : 0, FadeSeconds);
    }
}
