using Pebblemoor.MapUI.Town.Drawers;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>Keeps one drawer in the footer's place at the bottom of the screen: the main footer, or a panel that takes its place for a
/// while, such as the building layer's placement panel or the unit menu.</summary>
/// <remarks>A drawer that goes is closed, which hides it half a second after its slide, and the one that comes slides in.</remarks>
public sealed class HUDFooterManager : Node
{
    private UiDrawer? _lastDrawer;

    /// <param name="mainFooterPanel">The main footer, open from the start and shown on its first frame.</param>
    public HUDFooterManager(UiDrawer mainFooterPanel)
        : base(nameof(HUDFooterManager))
    {
        Fill = Insets.None;
        this.mainFooterPanel = Add(mainFooterPanel);
        CurrentDrawer = mainFooterPanel;
    }

    /// <summary>The map scene's footer; null in any other scene.</summary>
    public static HUDFooterManager? Instance => Stage.Current.Scenes.Scene.Lookup<HUDFooterManager>();

    public UiDrawer mainFooterPanel { get; }

    public UiDrawer? CurrentDrawer { get; private set; }

    public UiDrawer? LastDrawer => _lastDrawer;

    /// <summary>Closes the drawer in the footer's place, and opens <paramref name="new_drawer"/> there.</summary>
    public void ChangeFooterDrawer(UiDrawer new_drawer)
    {
        CurrentDrawer?.Close();
        _lastDrawer = CurrentDrawer;
        CurrentDrawer = new_drawer;
        new_drawer.Open();
    }

    /// <summary>Gives the place back to the drawer that had it before, or to the main footer with <paramref name="to_footer"/>; the
    /// drawer that goes becomes the one to come back.</summary>
    public void RestoreFooterDrawer(bool to_footer)
    {
        if (to_footer)
            _lastDrawer = mainFooterPanel;
        CurrentDrawer?.Close();
        (CurrentDrawer, _lastDrawer) = (_lastDrawer, CurrentDrawer);
        CurrentDrawer?.Open();
    }

    public void Show()
    {
        if (CurrentDrawer is { IsOpen: false } drawer)
            drawer.Open();
    }

    public void Hide()
    {
        if (CurrentDrawer is { IsOpen: true } drawer)
            drawer.Close();
    }
}
