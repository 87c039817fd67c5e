using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Popups;

/// <summary>The veil behind a popup: it keeps the pointer from what lies under it, and a click on it closes the popup.</summary>
public class BlurBackgroundController : Button
{
    private readonly UIEventManager _uiEventManager;
    private readonly UIEffectManager _uiEffectManager;
    private bool _isRemoved;

    public BlurBackgroundController(UIEventManager uiEventManager, UIEffectManager uiEffectManager)
        : base("Blur")
    {
        _uiEventManager = uiEventManager;
        _uiEffectManager = uiEffectManager;
        ShowsFeedback = false;
        Fill = Insets.None;
        Alpha = 0;
    }

    /// <summary>It stays at the alpha that it was given, and goes at once.</summary>
    public bool IgnoreFade { get; set; }

    public void SetClickListener(Action close) => _uiEventManager.SetButtonListener(this, () =>
    {
        IsInteractable = false;
        close();
    });

    public void Remove()
    {
        _isRemoved = true;
        RemoveListeners();
        if (IgnoreFade)
            Destroy();
        else
            _uiEffectManager.FadeOutBlur(this, Destroy);
    }

    protected override void Start()
    {
        if (!IgnoreFade && !_isRemoved)
            _uiEffectManager.FadeInBlur(this);
    }

    protected override void Draw(in DrawContext context) => context.DrawSolid(Bounds, Palette.Veil);
}
