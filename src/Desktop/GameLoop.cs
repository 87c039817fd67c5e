using System.Diagnostics;

namespace Pebblemoor.Desktop;

/// <summary>
/// Plays a stage in the window, a frame at a time. A frame draws only what changed, and while nothing moves or is due the loop rests
/// until input, a posted call or the time that the stage names.
/// </summary>
public sealed class GameLoop(Stage stage, Window window, Renderer renderer)
{
    private const int MinimizedRate = 5;
    private const int AssumedRefreshRate = 60;

    // Pacing just above the display's rate leaves the waiting to the display where it can wait, and still bounds it where it can't.
    private const double RefreshHeadroom = 1.02;

    // A rest never lasts longer, so that a clock that jumps is noticed within it.
    private const double LongestRest = 60;

    // A frame that stretched pictures waits for no longer than this for the stage's next one, since a picture is painted for its
    // scale only once it has held it for some frames: the frames go on by themselves when the stage has none due so soon.
    private const double LongestGlance = 0.125;

    // While its first picture is being painted, the window holds the loads for so long, so that a picture that is ready at once, as
    // the splash kept from the last start is, is shown before the project's set-up holds the window still; one that takes longer,
    // as at the very first start, is painted while the project sets up.
    private const double FirstPictureSeconds = 0.25;

    // While the player has left the game alone for a while and only small things move, as a hint does, half the frames do, unless the
    // game asks for fewer.
    private const double IdleRate = 30;
    private const double IdleAfterSeconds = 2;

    // So long after a scene has loaded or the window has changed its size, once the player has left the game alone, the memory that
    // the change needed only for itself is given back: first the pictures that the screen no longer shows, then the heaps.
    private const double TidyAfterSeconds = 3;

    // Compacting the heap takes longer than a frame, so it waits until for this long no frame has drawn more than this share of the
    // window, as while ambient things or a hint move, and not the tail of a long blast. Letting go of pictures takes no such time.
    private const double CalmSeconds = 1;
    private const double CalmShare = 0.2;

    // A screen that never calms, as a close view of the town full of walkers, is tidied anyway once the tidy has waited so long for
    // calm: one short hitch then is better than holding the memory for as long as the player looks. After a level, the garbage of
    // its loading and play is some tens of megabytes, held until then.
    private const double CalmPatience = 4;

    // So long after a scene is up, when its loading screen's doors have long opened and it has drawn what it shows, the pictures that
    // only the screens before the last one showed are let go, whether or not the player has left the game alone: a sitting that went
    // from level to level without a rest held the art of every screen of the last half minute, twice the textures of the map and a
    // level. The last screen's are kept, as the map's while a level is played, since the player most often goes back to it.
    private const double ScreenInSeconds = 1;

    // From the moment a loading screen begins to cover a scene until the next scene has been up for so long, the painters paint only
    // what the frames show. The drafts of all the art, painted ahead after the first screen, read files that leave a megabyte or more
    // of garbage a frame, and its collections, 5 to 50 ms each, fell among the heaviest frames of a change: the new scene's set-up
    // and the first textures of its art. A level's doors open 0.4 s after it has loaded, and its board takes a move 2 s after that.
    private const double EntranceSeconds = 3;

    private readonly InputReader _input = new(stage.Input);
    private readonly DrawList _drawList = new();
    private readonly Func<bool> _isStillIdle = () => stage.SecondsUntilNextFrame > 0;
    private double _rest;
    private double _sinceInput;
    private bool _hasShown;
    private long? _firstTry;
    private bool _drewWhole = true;
    private Vector2 _shownSize;
    private double _drawnShare = 1;
    private double _calm;
    private double _untilTidy = TidyAfterSeconds;
    private (Scene, Vector2)? _tidied;
    private bool _hasLetGo;
    private Scene? _screen;
    private double _screenSeconds;
    private double? _sinceChange;

    /// <summary>
    /// Called once, after the first frame of a scene of the game's own has been drawn: one that is built on its project, as a loading
    /// screen is not, with no other on its way in.
    /// </summary>
    public Action? AfterFirstScreen { get; set; }

    /// <summary>
    /// Whether the window stays blank until the pictures of a frame have all been painted, instead of waiting for them: the stage goes
    /// on meanwhile, and a scene that loads behind a loading screen takes its first step (<see cref="SceneManager.IsUnseen"/>), once
    /// the pictures have taken longer than a moment (<see cref="SceneManager.HoldsLoads"/>). Once a picture has been shown, frames
    /// wait for theirs as always.
    /// </summary>
    public bool IsBlankUntilPainted { get; init; }

    /// <summary>What the frames so far have cost: for the benchmark, and for the log.</summary>
    public FrameCounts Counts { get; private set; } = new();

    /// <summary>Plays until the window is closed, the game quits or <paramref name="stop"/> is signalled.</summary>
    public void Run(CancellationToken stop)
    {
        var pacer = new FramePacer();
        stage.Woken = window.Wake;
        using var onStop = stop.Register(window.Wake);
        try
        {
            while (!stop.IsCancellationRequested && !window.IsCloseRequested && !stage.IsQuitRequested)
            {
                pacer.Wait(FrameRate());
                var rested = ReadInput(_rest - pacer.SinceFrameStart);
                var seconds = pacer.StartFrame();
                stage.Tick(seconds, (float)rested);
                Show();
                AfterFrame(seconds);
                _rest = Math.Min(RestAfterFrame(), UntilTidyLooks());
            }
        }
        finally
        {
            stage.Woken = null;
        }
    }

    public void PlayFrame(float seconds)
    {
        ReadInput();
        stage.Tick(seconds);
        Show();
    }

    /// <summary>Takes the window's input, after resting for up to <paramref name="rest"/> seconds; returns the seconds rested.</summary>
    public double ReadInput(double rest = 0)
    {
        var rested = _input.Poll(window, rest, _isStillIdle);
        if (rested > 0)
            Counts = Counts with { Rests = Counts.Rests + 1, RestedSeconds = Counts.RestedSeconds + rested };
        return rested;
    }

    public void Show()
    {
        Counts = Counts with { Frames = Counts.Frames + 1 };
        if (window.IsMinimized)
        {
            // Nobody waits to see a window that is put away: the game loads on.
            (stage.Scenes.IsUnseen, stage.Scenes.HoldsLoads) = (false, false);
            return;
        }

        stage.Input.RefreshHover();
        window.ShowHand(stage.Input.ShowsHand);
        stage.Draw(_drawList);
        var isExposed = window.TakeExposure();
        if (isExposed && !window.KeepsPicture)
            renderer.Invalidate();

        var letterbox = window.Letterbox;
        var areas = renderer.Draw(
            _drawList, letterbox, window.KeepsPicture, _hasShown || !IsBlankUntilPainted, isLeftAlone: _sinceInput >= IdleAfterSeconds);
        _hasShown |= areas.Count > 0;
        stage.Scenes.IsUnseen = !_hasShown && IsBlankUntilPainted;
        _firstTry ??= Stopwatch.GetTimestamp();
        stage.Scenes.HoldsLoads = stage.Scenes.IsUnseen && Stopwatch.GetElapsedTime(_firstTry.Value).TotalSeconds < FirstPictureSeconds;
        _drewWhole = areas is [var area] && area.Size == letterbox.WindowSize;
        var drawn = 0f;
        for (var i = 0; i < areas.Count; i++)
            drawn += areas[i].Size.X * areas[i].Size.Y;
        _drawnShare = drawn / (letterbox.WindowSize.X * letterbox.WindowSize.Y);
        if (_drewWhole)
            Counts = Counts with { Drawn = Counts.Drawn + 1 };
        else if (areas.Count > 0)
            Counts = Counts with { DrawnInPart = Counts.DrawnInPart + 1 };

        // The back buffer still holds the whole picture: what was uncovered is shown from it.
        if (isExposed)
            areas = [new Rect(Vector2.Zero, letterbox.WindowSize)];
        if (areas.Count > 0 && !window.Present(areas))
            renderer.Invalidate();

        // Under X, once a window has taken a new size, its back buffer may not hold the first frame shown at that size: the parts
        // that later frames drew were shown over pieces of earlier sizes. So the frame after it is drawn whole as well.
        if (areas.Count > 0)
        {
            if (_shownSize != default && letterbox.WindowSize != _shownSize)
                renderer.Invalidate();
            _shownSize = letterbox.WindowSize;
        }

        if (AfterFirstScreen is { } first && _hasShown && stage.Scenes.IsProjectScene && !stage.Scenes.IsLoading)
        {
            AfterFirstScreen = null;
            first();
        }
    }

    /// <summary>Notes how long the player has left the game alone, and tidies the memory when that is due.</summary>
    /// <remarks><see cref="Run"/> calls it after every frame; a host that plays its own frames calls it after <see cref="Show"/>.</remarks>
    public void AfterFrame(double seconds)
    {
        _sinceInput = stage.Input.HadEvents ? 0 : _sinceInput + seconds;
        _calm = _drawnShare > CalmShare ? 0 : _calm + seconds;
        PrepareForChange(seconds);
        LetGoOfScreensBeforeWhenDue(seconds);
        TidyWhenDue(seconds);
    }

    private void PrepareForChange(double seconds)
    {
        if (stage.Scenes.IsChanging)
            _sinceChange = 0;
        else if (_sinceChange + seconds is { } since)
            _sinceChange = since < EntranceSeconds ? since : null;
        renderer.HoldsPaintingAhead = _sinceChange is not null;
    }

    private void LetGoOfScreensBeforeWhenDue(double seconds)
    {
        if (stage.Scenes.IsLoading)
            return;

        if (stage.Scenes.Scene != _screen)
        {
            (_screen, _screenSeconds) = (stage.Scenes.Scene, 0);
            renderer.BeginScreen();
            return;
        }

        _screenSeconds += seconds;
        if (_screenSeconds < ScreenInSeconds || double.IsInfinity(_screenSeconds))
            return;

        renderer.LetGoOfScreensBefore();
        MemoryTidy.CollectSoon();
        MemoryTidy.TrimNativeSoon();
        _screenSeconds = double.PositiveInfinity;
    }

    // A rest ends when the tidy is due. One that is overdue waits for the player to leave the game alone and for calm, which frames
    // tell: the loop goes on resting, and looks again after each frame, and at least once in a calm's length.
    private double UntilTidyLooks() => _untilTidy > 0 ? _untilTidy : CalmSeconds;

    private void TidyWhenDue(double seconds)
    {
        var state = (stage.Scenes.Scene, window.Letterbox.WindowSize);
        if (_tidied != state)
        {
            (_tidied, _untilTidy, _hasLetGo) = (state, TidyAfterSeconds, false);
            return;
        }

        _untilTidy -= seconds;
        if (_untilTidy > 0 || _sinceInput < IdleAfterSeconds || stage.Scenes.IsLoading)
            return;

        // The pictures of the screens before, and of the sizes before, go without waiting for calm: a screen full of walkers never
        // calms, and would otherwise hold them for as long as the tidy waits.
        if (!_hasLetGo)
        {
            renderer.Tidy();
            MemoryTidy.TrimNativeSoon();
            _hasLetGo = true;
        }

        if (_calm < CalmSeconds && -_untilTidy < CalmPatience)
            return;

        renderer.Tidy();
        MemoryTidy.Tidy();
        _untilTidy = double.PositiveInfinity;
    }

    // Only once the picture is final, and only where the window can be woken. Pictures that the frame stretched, as the parts of
    // walking figures that change their scale at every step are, are looked at again at the stage's next frame if that comes soon:
    // only one that holds its scale over several is worth painting for it, and nothing but a raster being painted needs frames sooner.
    private double RestAfterFrame()
    {
        if (!window.CanRest)
            return 0;

        var due = stage.SecondsUntilNextFrame;
        if (renderer.IsSettled)
            return Math.Min(due, LongestRest);
        return renderer.IsSettledInMotion && due <= LongestGlance ? due : 0;
    }

    private double FrameRate()
    {
        if (window.IsMinimized)
            return MinimizedRate;

        var display = (window.RefreshRate is > 0 and var rate ? rate : AssumedRefreshRate) * RefreshHeadroom;
        var ceiling = stage.Settings.TargetFrameRate is > 0 and var target ? Math.Min(target, display) : display;
        var idle = stage.Settings.IdleFrameRate is > 0 and var slower ? Math.Min(slower, IdleRate) : IdleRate;
        return _sinceInput >= IdleAfterSeconds && !_drewWhole ? Math.Min(ceiling, idle) : ceiling;
    }
}

/// <summary>How many frames a <see cref="GameLoop"/> has played, how many it drew and how long it rested.</summary>
/// <param name="Frames">Played, whether drawn or not.</param>
/// <param name="Drawn">Drawn whole.</param>
/// <param name="DrawnInPart">Of which only the part that changed was drawn.</param>
/// <param name="Rests">Waits for an event or a time, instead of a frame.</param>
/// <param name="RestedSeconds">Spent in them.</param>
public readonly record struct FrameCounts(long Frames, long Drawn, long DrawnInPart, long Rests, double RestedSeconds)
{
    /// <summary>Played, and found to be like the frame before, so that nothing was drawn.</summary>
    public long Unchanged => Frames - Drawn - DrawnInPart;

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Frames} frames: {Drawn} drawn whole, {DrawnInPart} in part, {Unchanged} unchanged; {Rests} rests, {RestedSeconds:F1} s");
}
