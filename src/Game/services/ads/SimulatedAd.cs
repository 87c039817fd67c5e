/*
 * Shows an ad with a countdown and answers true when the time runs out, or false when the player
 * leaves early. Update runs the clock and stands still while the question about leaving is open;
 * RequestClose either opens that question or ends the ad. Both ends go through
 * SystemDialog.Answer, which lets only the first answer through and then fades and destroys the
 * dialog.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Ads;

/// <summary>A short ad for an imaginary drink, with a countdown; it answers whether it was watched to the end.</summary>
public sealed class SimulatedAd : SystemDialog
{
    private const float WindowedScale = 0.8f;
    private const int AboveParticles = 100;

    private readonly AdShowOptions _options;
    private readonly UIEventManager _uiEvents;
    private readonly Pill _countdown = new("icons/gift", width: 440) { Position = new(430, -110) };
    private readonly Node _question;
    private float _secondsLeft;

    public SimulatedAd(AdShowOptions options, Action<bool> onAnswer, ServiceSettings settings, UIEventManager uiEvents)
        : base(onAnswer)
    {
        (_options, _uiEvents, _secondsLeft) = (options, uiEvents, settings.Ads.Seconds);
        var shade = Color.Parse("#7d0f33");
        var (title, slogan) = (Texts.Get("services.ad-title"), Texts.Get("services.ad-slogan"));
        var close = new PictureButton("AdClose", "kit/close") { Position = new(-870, 450) };
        Add(new Sprite("ads/backdrop")
        {
            Scale = new(options.ImmersiveMode ? 1 : WindowedScale),
            ClipsChildren = true,
            Children =
            {
                new Rig("ads/juice") { Position = new(-390, -335) },
                new Label(title, TextStyles.Outlined(140, shade)) { Size = new(860, 220), Position = new(440, 200) },
                new Label(slogan, TextStyles.Outlined(48, shade)) { Size = new(860, 90), Position = new(440, 40) },
                new Ribbon(Texts.Get("services.ad-note"), 760) { Position = new(0, 460), Scale = new(0.8f) },
                _countdown,
                close,
            },
        });
        _question = Add(CreateQuestion());
        Wire(close, RequestClose);
        ShowSecondsLeft();
    }

    protected override void Update()
    {
        // BackDisabled stops only the Escape key; the close button still leads to RequestClose.
        if (Stage.Input.WasPressed(Key.Escape) && !_options.BackDisabled)
            RequestClose();
        // The countdown pauses while the question is active, so time spent deciding does not count
        // as watching.
        if (_question.IsActive)
            return;

        // The label shows whole seconds rounded up and is rewritten only when that number drops:
        // from 4.02 to 3.99 it goes from 5 to 4, while from 3.99 to 3.96 it stays. If Escape has
        // just ended the ad, this still runs in the same frame, but Answer ignores a second call.
        var shown = MathF.Ceiling(_secondsLeft);
        _secondsLeft -= Stage.Clock.DeltaTime;
        if (_secondsLeft <= 0)
            Answer(true);
        else if (MathF.Ceiling(_secondsLeft) < shown)
            ShowSecondsLeft();
    }

    private Solid CreateQuestion()
    {
        var stay = new TextButton("AdStay", Texts.Get("services.ad-stay"));
        var leave = new TextButton("AdLeave", Texts.Get("services.ad-leave"), ButtonColor.Blue);
        // The question stays active until its fade is over, so the countdown resumes only after
        // FadeSeconds. The lambdas read _question on a click, by when the constructor has assigned
        // it.
        Wire(stay, () => _question.FadeTo(0, FadeSeconds).OnComplete(() => _question.IsActive = false));
        Wire(leave, () => Answer(false));
        var panel = new Panel(Texts.Get("services.ad-leave-title"), new(920, 540), hasCloseButton: false)
        {
            Children =
            {
                new Label(Texts.Get("services.ad-leave-question"), TextStyles.Body(46)) { Size = new(740, 190), Position = new(0, 55) },
                new Row(spacing: 40) { Position = new(0, -130), Children = { stay, leave } },
            },
        };
        // It has to start inactive and not just transparent, because Update tests IsActive: an
        // active but unseen question would hold the countdown from the start.
        return new(Palette.Veil.WithAlpha(0.7f))
        {
            Fill = Insets.None,
            Sorting = new(SortingLayer.System, AboveParticles),
            BlocksPointer = true,
            IsActive = false,
            Alpha = 0,
            Children = { panel },
        };
    }

    private void RequestClose()
    {
        // Without ShowDialog the ad ends at once. With it, the first request opens the question
        // and another one while it is open counts as leaving, so pressing Escape twice answers
        // false.
        if (!_options.ShowDialog || _question.IsActive)
        {
            Answer(false);
            return;
        }

        _question.IsActive = true;
        _question.FadeTo(1, FadeSeconds);
    }

    private void ShowSecondsLeft() => _countdown.Label.Text = Texts.Get("services.ad-countdown", (int)MathF.Ceiling(_secondsLeft));

    private void Wire(Button button, Action action) => _uiEvents.SetButtonListener(button, action, hasDeActiveDelay: false);

    /// <summary>
    /// Create takes the options and the answer callback from the caller; the settings and the event
    /// manager come from the scope.
    /// </summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<AdShowOptions, Action<bool>, SimulatedAd>(scope);
}
