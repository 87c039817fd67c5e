using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Loading;

/// <summary>Plays a film of content/rigs/films full screen, until it ends or is skipped by its button or the back key.</summary>
/// <remarks>The film's events direct what a rig cannot hold: the parrot, the captions and the title.</remarks>
public sealed class FilmPlayer : Solid
{
    private const float CaptionSeconds = 2.6f;
    private const float FadeSeconds = 0.3f;

    /// <summary>How far the part "parrot-head" stands from the part "parrot" when the parrot is at full size.</summary>
    private const float HeadDistance = 100;

    private readonly Rig _film;
    private readonly Rig _parrot = new("characters/parrot");
    private readonly TitlePlate _title = new() { Position = new(-470, 235), Scale = Vector2.Zero };
    private readonly Label _caption = new("", TextStyles.OnArt(58)) { Size = new(1200, 100), Position = new(0, -465), Alpha = 0 };
    private int _facing = 1;

    public FilmPlayer(string file)
        : base(Color.Black)
    {
        Size = Screen.Size;
        _film = new Rig($"films/{Path.GetFileNameWithoutExtension(file)}");
        _film.EventFired += Direct;
        var skip = new TextButton("Skip", Texts.Get("loading.skip"), ButtonColor.Blue) { Size = new(240, 92), Position = new(-800, -465) };
        skip.Clicked += End;
        Children.Add([_film, _title, _parrot, _caption, skip]);
    }

    public bool HasEnded { get; private set; }

    protected override void Awake()
    {
        _film.Play("film", onComplete: End);
        _film.Play("swell", loop: true, track: 1);
        PlaceParrot();
    }

    protected override void Update()
    {
        PlaceParrot();
        if (Stage.Input.WasPressed(Key.Escape))
            End();
    }

    private void End() => HasEnded = true;

    private void PlaceParrot()
    {
        _parrot.Position = _film.LocalPositionOf("parrot");
        var size = Vector2.Distance(_parrot.Position, _film.LocalPositionOf("parrot-head")) / HeadDistance;
        _parrot.Scale = new(size * _facing, size);
    }

    private void Direct(string cue)
    {
        if (cue == "title")
            _title.ScaleTo(0.82f, 0.7f, Ease.OutBack);
        else if (cue == "turn")
            _facing = -_facing;
        else if (_parrot.HasClip(cue))
            _parrot.Play(cue, loop: true);
        else
            ShowCaption(Texts.Get($"loading.{cue}"));
    }

    private void ShowCaption(string text)
    {
        _caption.Text = text;
        _caption.FadeTo(1, FadeSeconds).OnComplete(() => _caption.FadeTo(0, FadeSeconds, delay: CaptionSeconds));
    }
}
