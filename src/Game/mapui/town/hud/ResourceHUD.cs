using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>A counter of the town's HUD that credits a gain and plays it: the XP counter adds the XP to the model, the gem counter the
/// gems to the saved balance, both at once, and then the gain is shown.</summary>
/// <remarks>The XP counter's bars catch up a moment after the gain, once its clip has played; a new gain replaces the show of the one
/// before, but never what it credited.</remarks>
public sealed class ResourceHUD : Node, IXpCounter
{
    public const float ANIMATION_TIME = 1.5f;
    public const string defaultAnimation = "idle";

    private readonly PreferencesManager _preferences;
    private readonly UISFXManager _sfx;

    // The rate at which the rig steps through its idle; a gain plays at the full frame rate.
    private readonly float _idleSteps;
    private Routine? _gain;

    /// <param name="type">Which balance it counts.</param>
    /// <param name="gemTarget">Where the gain shows; the counter itself when null.</param>
    /// <param name="gemAnimation">What plays the gain, with <paramref name="animationName"/>; nothing plays when null.</param>
    /// <param name="xpSliders">The bars that show the XP after a gain.</param>
    public ResourceHUD(
        ResourceType type,
        Node? gemTarget,
        Rig? gemAnimation,
        IReadOnlyList<XPSlider> xpSliders,
        PreferencesManager preferences,
        UISFXManager sfx,
        string animationName = "gain")
        : base($"{type}Counter")
    {
        (Type, this.gemTarget, GemAnimation) = (type, gemTarget, gemAnimation);
        (this.xpSliders, this.animationName) = (xpSliders, animationName);
        (_preferences, _sfx) = (preferences, sfx);
        _idleSteps = gemAnimation?.StepsPerSecond ?? 0;
        GemCountGO = Add(new Label("", TextStyles.Outlined(48, type == ResourceType.Gem ? Color.Parse("#6a1a7a") : Palette.Lapis))
        {
            Name = "GemCountGO",
            Size = new(200, 60),
            IsActive = false,
        });
    }

    /// <summary>Which balance a counter counts.</summary>
    public enum ResourceType
    {
        Gem,
        XP,
    }

    public ResourceType Type { get; }

    public Rig? GemAnimation { get; }

    public Node? gemTarget { get; set; }

    /// <summary>The label of a gain: "+" and the amount.</summary>
    public Label GemCountGO { get; }

    public string animationName { get; }

    public IReadOnlyList<XPSlider> xpSliders { get; }

    /// <summary>Credits <paramref name="value"/> at once, with the notice of every level it reaches, and shows the gain.</summary>
    public void AddResource(int value)
    {
        if (gemTarget is { } target)
        {
            GemCountGO.WorldPosition = target.WorldPosition;
            GemCountGO.Position += new Vector2(0, -95);
        }

        if (Type == ResourceType.XP)
            PlayerXp.Instance.AddXp(value, notify_levelup: true, this);
        else
            _preferences.ResourcesData.Gems += value;

        _gain?.Cancel();
        _gain = StartRoutine(Gain(value));
    }

    private IEnumerator<Wait> Gain(int value)
    {
        GemAnimation?.StepsPerSecond = 0;
        GemAnimation?.Play(animationName);
        var text = "+" + Texts.Number(value);
        if (GemCountGO.Text != text)
            GemCountGO.Text = text;
        GemCountGO.IsActive = true;
        GemCountGO.Alpha = 1;
        TweenEffects.Instance.ScaleUpDown(GemCountGO, 1.3f, 0.4f, Vector2.One, Ease.OutQuad);
        if (Type == ResourceType.Gem)
        {
            yield return Wait.Seconds(ANIMATION_TIME);
            GemCountGO.IsActive = false;
            _sfx.PlayIncreaseGemSFX();
        }
        else
        {
            foreach (var slider in xpSliders)
            {
                yield return Wait.Seconds(ANIMATION_TIME);
                slider.UpdateUI();
            }

            _sfx.PlayIncreaseXpLevel();
            TweenEffects.Instance.Alpha(GemCountGO, 0.3f, 0, () => GemCountGO.IsActive = false);
        }

        yield return Wait.Seconds(ANIMATION_TIME);
        GemAnimation?.StepsPerSecond = _idleSteps;
        GemAnimation?.Play(defaultAnimation, loop: true);
    }
}
