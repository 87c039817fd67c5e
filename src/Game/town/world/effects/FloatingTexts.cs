using Pebblemoor.Foundation.Kit;
using Pebblemoor.Town.World.Helpers;
using Pebblemoor.Town.World.Pooling;

namespace Pebblemoor.Town.World.Effects;

/// <summary>Short messages in the middle of the screen that rise and fade, such as the one that says a building can't stand there.
/// </summary>
/// <remarks>One rises at a time: a message that comes while another rises is dropped, and the next may start once that one fades.
/// The labels come from the pool and go back to it.</remarks>
public sealed class FloatingTexts : Canvas
{
    public const string TemplateTag = "FloatingText";
    public const int CharsPerLine = 105;
    public const float FontSize = 50;

    private static readonly Vector2 Rise = new(0, 100);
    private static readonly Vector2 Fade = new(0, 133);

    public FloatingTexts()
        : base(SortingLayer.OverInterface)
    {
        IgnoresPointer = true;
        Collector = Attach(new RecycleCollector([new(TemplateTag, NewText)]));
        ParentObj = this;
    }

    /// <summary>The scene's messages; null where the scene has none.</summary>
    public static FloatingTexts? Instance => Stage.Current.Scenes.Scene.Lookup<FloatingTexts>();

    /// <summary>What the shown texts are put under.</summary>
    public Node ParentObj { get; set; }

    public RecycleCollector Collector { get; }

    public string FloatingTextTemplateTag { get; set; } = TemplateTag;

    /// <summary>Seconds of the rise.</summary>
    public float EffectTime { get; set; } = 1.5f;

    /// <summary>Seconds of the fade.</summary>
    public float DisappearTime { get; set; } = 0.5f;

    /// <summary>No message is rising.</summary>
    public bool CanShowNext { get; private set; } = true;

    /// <summary>Shows a message written in reading order, unless another one still rises.</summary>
    public void Show(string nonBidiText)
    {
        if (!CanShowNext || Collector.GetObject(FloatingTextTemplateTag) is not Label text)
            return;

        CanShowNext = false;
        text.Text = PracticalFunctions.MultipleLinePersianString(nonBidiText, CharsPerLine);
        TweenEffects.Instance.Scale(text, 0, new Vector2(1.8f));
        text.TextStyle = text.TextStyle with { FontSize = FontSize };
        text.SetParent(ParentObj);
        text.Scale = Vector2.One;
        StartRoutine(Effect(text));
    }

    private static Label NewText() => new("", TextStyles.OnArt(FontSize)) { Name = "FloatingText", Size = new(1700, 320) };

    private IEnumerator<Wait> Effect(Label text)
    {
        var effects = TweenEffects.Instance;
        text.Position = Vector2.Zero;
        text.Tint = Color.White;
        effects.AnchoredPosition(text, EffectTime, Rise);
        yield return Wait.Seconds(EffectTime);

        CanShowNext = true;
        effects.AnchoredPosition(text, DisappearTime, Fade);
        effects.ColorTween(text, DisappearTime, Color.White.WithAlpha(0), killOtherTweeners: false);
        yield return Wait.Seconds(DisappearTime);

        Collector.RecycleObject(FloatingTextTemplateTag, text);
    }
}
