using System.Globalization;
using Pebblemoor.Town.World.Cameras;

namespace Pebblemoor.Town.World.Effects;

/// <summary>Starts every tween of the town's interface under an id of its own, by which it can be stopped, and ends them with the scene.
/// </summary>
/// <remarks>
/// Each operation but <see cref="AddTweener"/> first completes every tween that runs on its target, with its callback, unless told not
/// to, so that a panel asked to slide again always starts from where the last slide meant it to be. Ids count from 1 in each scene and
/// are never given twice; a finished effect leaves the registry at the next sweep, at most ten seconds later.
/// </remarks>
public sealed class TweenEffects : Component
{
    public const float SweepSeconds = 10;

    /// <summary>The loop count of an effect that goes on until it is stopped.</summary>
    public const int Endless = int.MaxValue;

    /// <summary>The curve of the effects whose ease the designers never chose.</summary>
    private const Ease EngineDefault = Ease.OutQuad;

    private readonly Dictionary<int, Tween> _tweeners = [];
    private readonly Dictionary<int, Tween> _sequnces = [];
    private int _lastID;

    /// <summary>The loaded scene's registry, made on first use.</summary>
    public static TweenEffects Instance => Stage.Current.Scenes.Scene is var scene && scene.Lookup<TweenEffects>() is { } known
        ? known
        : scene.Add(new Node("[Tween effects]")).Attach(new TweenEffects());

    /// <summary>The ids of the effects that the registry still holds, single tweens and sequences alike.</summary>
    public IEnumerable<int> Held => _tweeners.Keys.Concat(_sequnces.Keys);

    /// <summary>Blinks a sprite between white and transparent, starting from the one or the other.</summary>
    public int ColorOnOffEffect(Node spRen, float cycleTime, bool isOnAtInit, int loops = Endless, bool killOtherTweeners = true)
    {
        var (on, off) = (Color.White, new Color(0, 0, 0, 0));
        var (first, second) = isOnAtInit ? (off, on) : (on, off);
        Prepare(spRen, killOtherTweeners);
        spRen.Tint = isOnAtInit ? on : off;
        return AddSequence(spRen.Sequence()
            .Then(() => spRen.TintTo(first, cycleTime / 2, EngineDefault))
            .Then(() => spRen.TintTo(second, cycleTime / 2, EngineDefault)), loops);
    }

    public int Winking(Node spRen, float cycleTime, Color firstColor, Color secondColor, int loops = Endless, bool killOtherTweeners = true)
    {
        Prepare(spRen, killOtherTweeners);
        return AddSequence(spRen.Sequence()
            .Then(() => spRen.TintTo(firstColor, cycleTime / 2, EngineDefault))
            .Then(() => spRen.TintTo(secondColor, cycleTime / 2, EngineDefault)), loops);
    }

    /// <summary>Takes the colour to <paramref name="initColor"/>, and then fades it out.</summary>
    public int WaitAndFade(Node obj, float waitTime, float fadeTime, Color initColor, bool killOtherTweeners = true)
    {
        Prepare(obj, killOtherTweeners);
        return AddSequence(obj.Sequence()
            .Then(() => obj.TintTo(initColor, waitTime, EngineDefault))
            .Then(() => obj.TintTo(initColor.WithAlpha(0), fadeTime, EngineDefault)));
    }

    /// <summary>Scales, and then flies to a point of the world.</summary>
    public int ScaleAndMove(
        Node obj,
        float scaleDuration,
        Vector2 scale,
        float moveDuration,
        Vector2 finalPos,
        Action? onComplete = null,
        bool killOtherTweeners = true)
    {
        Prepare(obj, killOtherTweeners);
        var sequence = obj.Sequence()
            .Then(() => obj.ScaleTo(scale, scaleDuration, EngineDefault))
            .Then(() => obj.MoveToWorld(finalPos, moveDuration, EngineDefault));
        sequence.OnComplete(onComplete);
        return AddSequence(sequence);
    }

    /// <summary>Swells by the factor <paramref name="scaleupPercent"/> (1.2 is a fifth larger) in three quarters of the time, and
    /// shrinks back in the last quarter; the ease bends the whole of it.</summary>
    public int ScaleUpDown(
        Node obj,
        float scaleupPercent,
        float duration,
        Vector2 initScale,
        Ease easeType = Ease.Linear,
        bool killOtherTweeners = true)
    {
        const float Rise = 0.75f;
        Prepare(obj, killOtherTweeners);
        var peak = initScale * scaleupPercent;
        var tween = obj.TweenValue(0, 1, duration, time => obj.Scale = time < Rise
            ? Vector2.Lerp(initScale, peak, time / Rise)
            : Vector2.Lerp(peak, initScale, (time - Rise) / (1 - Rise)), easeType);
        return AddSequence(tween);
    }

    /// <summary>Fades a group: a node and all under it.</summary>
    public int Alpha(Node canvasGp, float duration, float finalAlpha, Action? onComplete = null, bool killOtherTweeners = true)
    {
        Prepare(canvasGp, killOtherTweeners);
        return AddTweener(canvasGp.FadeTo(finalAlpha, duration, Ease.Linear).OnComplete(onComplete));
    }

    /// <summary>Tints a sprite or any other node, and all under it.</summary>
    public int ColorTween(Node uiObject, float duration, Color finalColor, Ease easeType = Ease.Linear, bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        return AddTweener(uiObject.TintTo(finalColor, duration, easeType));
    }

    /// <summary>Scales about the node's pivot.</summary>
    public int Scale(Node uiObject, float duration, Vector2 finalScale, Ease easeType = Ease.Linear, bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        return AddTweener(uiObject.ScaleTo(finalScale, duration, easeType));
    }

    /// <summary>Turns to <paramref name="finalValue"/> degrees the shorter way round, as from one orientation to another.</summary>
    public int Rotate(Node obj, float duration, float finalValue, Ease easeType = Ease.Linear, bool killOtherTweeners = true)
    {
        Prepare(obj, killOtherTweeners);
        return AddTweener(obj.TurnTo(finalValue, duration, easeType));
    }

    /// <summary>Moves the node's position from its anchor, which is what the interface calls its place.</summary>
    public int AnchoredPosition(
        Node uiObject,
        float duration,
        Vector2 finalPos,
        Ease easeType = Ease.Linear,
        Action? onComplete = null,
        bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        return AddTweener(uiObject.MoveTo(finalPos, duration, easeType).OnComplete(onComplete));
    }

    public int SizeDelta(
        Node uiObject,
        float duration,
        Vector2 finalSize,
        Ease easeType = Ease.Linear,
        Action? onComplete = null,
        bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        var tween = uiObject.Animate(duration, easeType, 0, () =>
        {
            var from = uiObject.Size;
            return progress => uiObject.Size = Vector2.Lerp(from, finalSize, progress);
        });
        return AddTweener(tween.OnComplete(onComplete));
    }

    public int FillImage(FilledImage img, float duration, float finalValue, Ease easeType = Ease.Linear, bool killOtherTweeners = true)
    {
        Prepare(img, killOtherTweeners);
        return AddTweener(img.TweenValue(img.FillAmount, finalValue, duration, value => img.FillAmount = value, easeType));
    }

    public int FillSlider(Slider slider, float duration, float finalValue, bool killOtherTweeners = true)
    {
        Prepare(slider, killOtherTweeners);
        return AddTweener(slider.SlideTo(finalValue, duration, Ease.Linear));
    }

    /// <summary>Takes a layout's padding to <paramref name="finalPadding"/>; the layout places its children again at every step.</summary>
    public int Padding<T>(
        T layoutGroup,
        float duration,
        Insets finalPadding,
        Ease easeType = Ease.Linear,
        Action? onComplete = null,
        bool killOtherTweeners = true)
        where T : Node, IPaddedLayout
    {
        Prepare(layoutGroup, killOtherTweeners);
        var tween = layoutGroup.Animate(duration, easeType, 0, () =>
        {
            var from = layoutGroup.Padding;
            return progress => layoutGroup.Padding = new Insets(
                float.Lerp(from.Left, finalPadding.Left, progress),
                float.Lerp(from.Top, finalPadding.Top, progress),
                float.Lerp(from.Right, finalPadding.Right, progress),
                float.Lerp(from.Bottom, finalPadding.Bottom, progress));
        });
        return AddTweener(tween.OnComplete(onComplete));
    }

    /// <summary>Takes the size that a layout gives the node: the layouts of this game read their children's sizes, so it is
    /// <see cref="SizeDelta"/>.</summary>
    public int PreferedSize(
        Node layoutElement,
        float duration,
        Vector2 finalValue,
        Ease easeType = Ease.Linear,
        Action? onComplete = null,
        bool killOtherTweeners = true) => SizeDelta(layoutElement, duration, finalValue, easeType, onComplete, killOtherTweeners);

    /// <summary>Counts a label from <paramref name="initValue"/> to <paramref name="finalValue"/> in whole numbers.</summary>
    public int Counting(
        Label uiText,
        float duration,
        int initValue,
        int finalValue,
        Ease easeType = Ease.Linear,
        Action? onComplete = null,
        bool killOtherTweeners = true)
    {
        Prepare(uiText, killOtherTweeners);
        uiText.Text = Texts.Number(initValue);
        var tween = uiText.Animate(duration, easeType, 0, () =>
        {
            var from = int.TryParse(uiText.Text, CultureInfo.InvariantCulture, out var shown) ? shown : initValue;
            return progress => uiText.Text = Texts.Number((int)MathF.Round(float.Lerp(from, finalValue, progress)));
        });
        return AddTweener(tween.OnComplete(onComplete));
    }

    /// <summary>Puts the node's pivot on one point of the screen, and flies it to another along a curve: x and y take different eases.
    /// </summary>
    public int Move(
        Node uiObject,
        float duration,
        Vector2 initScreenPos,
        Vector2 finalScreenPos,
        Action? onComplete = null,
        Ease easeTypeX = Ease.InQuad,
        Ease easeTypeY = Ease.InExpo,
        bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        return AddSequence(Flight(uiObject, duration, initScreenPos, finalScreenPos, easeTypeX, easeTypeY).OnComplete(onComplete));
    }

    /// <summary>As <see cref="Move"/>, scaling to <paramref name="finalScale"/> on the way.</summary>
    public int MoveAndScale(
        Node uiObject,
        float duration,
        Vector2 initScreenPos,
        Vector2 finalScreenPos,
        Vector2 finalScale,
        Action? onComplete = null,
        Ease easeTypeX = Ease.InQuad,
        Ease easeTypeY = Ease.InExpo,
        bool killOtherTweeners = true)
    {
        Prepare(uiObject, killOtherTweeners);
        var flight = Flight(uiObject, duration, initScreenPos, finalScreenPos, easeTypeX, easeTypeY)
            .With(() => uiObject.ScaleTo(finalScale, duration, Ease.InExpo));
        return AddSequence(flight.OnComplete(onComplete));
    }

    /// <summary>Holds a tween that the caller has made, with its ease already chosen: a tween takes its curve when it is made.</summary>
    public int AddTweener(Tween tw)
    {
        _tweeners[++_lastID] = tw;
        return _lastID;
    }

    /// <summary>Stops the effect where it is, without its callback; false when the registry does not hold the id.</summary>
    public bool FinishEffect(int effectId)
    {
        foreach (var map in (Dictionary<int, Tween>[])[_tweeners, _sequnces])
        {
            if (map.Remove(effectId, out var tween))
            {
                tween.Kill();
                return true;
            }
        }

        return false;
    }

    protected override void Start() => StartRoutine(GarbageCR());

    protected override void OnDestroy()
    {
        foreach (var tween in _tweeners.Values.Concat(_sequnces.Values))
            tween.Kill();
        _tweeners.Clear();
        _sequnces.Clear();
    }

    private static Sequence Flight(Node node, float duration, Vector2 from, Vector2 to, Ease easeX, Ease easeY)
    {
        RectTransformExtension.SetAnchoredPosition(node, from);
        var end = node.Position + RectTransformExtension.RelativeAnchorePosInScreenSpaceOverlayCanvas(node, to);
        return node.Sequence()
            .Then(() => node.MoveXTo(end.X, duration, easeX))
            .With(() => node.MoveYTo(end.Y, duration, easeY));
    }

    private static void Prepare(SceneObject target, bool killOtherTweeners)
    {
        if (killOtherTweeners)
            target.CompleteTweens();
    }

    private int AddSequence(Tween sequence, int loops = 1)
    {
        if (loops != 1)
            sequence.Loop(loops == Endless ? Tween.Forever : loops);
        _sequnces[++_lastID] = sequence;
        return _lastID;
    }

    private IEnumerator<Wait> GarbageCR()
    {
        var removed = new List<int>();
        while (true)
        {
            yield return Wait.Seconds(SweepSeconds);
            foreach (var map in (Dictionary<int, Tween>[])[_tweeners, _sequnces])
            {
                removed.Clear();
                removed.AddRange(map.Where(static entry => !entry.Value.IsPlaying).Select(static entry => entry.Key));
                removed.ForEach(id => map.Remove(id));
            }
        }
    }
}
