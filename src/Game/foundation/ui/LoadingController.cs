using Autofac;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.UI;

/// <summary>The overlay that keeps the player's hands off the screen while a store or an ad is being asked.</summary>
public sealed class LoadingController : Canvas
{
    private readonly AnimationConfig _entrance;

    public LoadingController(UIAnimationsConfig animations)
        : base(SortingLayer.Curtain)
    {
        _entrance = animations.LoadingEntranceAnimation;
        BlocksPointer = true;
        Alpha = 0;
        Add(new Solid(Palette.Veil.WithAlpha(0.6f)) { Fill = Insets.None });
        Add(new Spinning("kit/spinner", degreesPerSecond: -240) { Position = new(0, 40) });
        Add(new Label(Texts.Get("common.please-wait"), TextStyles.OnArt(44)) { Size = new(600, 80), Position = new(0, -100) });
    }

    protected override void Start() => this.FadeTo(1, _entrance.Duration, _entrance.Easing, _entrance.Delay);

    public sealed class Factory(ILifetimeScope scope) : Factory<LoadingController>(scope);
}
