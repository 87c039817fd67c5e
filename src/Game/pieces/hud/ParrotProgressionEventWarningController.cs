/*
 * Builds a tappable card whose jar picture is chosen from the saved ParrotEventStep, read once on
 * construction. Awake fades the card in; a tap or an outside call to Close fades it out, and the
 * canvas destroys itself after that.
 */
using Autofac;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Pieces.Hud;

/// <summary>Warns, beside the open popup, that losing empties the parrot's jar.</summary>
public sealed class ParrotProgressionEventWarningController : PopupCanvas
{
    private const float FadeInSeconds = 1;
    private const float FadeOutSeconds = 0.5f;

    private readonly Sprites _sprites;

    public ParrotProgressionEventWarningController(PreferencesManager preferencesManager, Sprites sprites)
    {
        _sprites = sprites;
        // Starts unseen, because Awake only fades toward 1.
        Alpha = 0;
        Add(new Button("ParrotWarning")
        {
            Size = new(400, 580),
            Position = new(-725, -70),
            Children =
            {
                new Sprite("kit/card") { Fill = Insets.None },
                new Sprite("icons/warning") { Size = new(120), Anchor = Anchors.Top },
                new Showcase(GetJarSprite(preferencesManager.ProgressionEventsData.ParrotEventStep), 240) { Position = new(0, 90) },
                new Label(Texts.Get("play.parrot-warning"), TextStyles.Body(38)) { Size = new(330, 200), Position = new(0, -150) },
            },
        }).Clicked += Close;
    }

    public void Close()
    {
        // IgnoresPointer doubles as the mark of a closing canvas, so a second call starts no
        // second fade.
        if (IgnoresPointer)
            return;
        IgnoresPointer = true;
        // A tap within the first second finds the fade-in still running, and it would pull Alpha
        // up against the fade-out.
        this.KillTweens();
        this.FadeTo(0, FadeOutSeconds).OnComplete(Destroy);
    }

    public string GetJarSprite(int step) => _sprites.GetJar(step);

    protected override void Awake() => this.FadeTo(1, FadeInSeconds);

    public sealed class Factory(ILifetimeScope scope) : Factory<ParrotProgressionEventWarningController>(scope);
}
