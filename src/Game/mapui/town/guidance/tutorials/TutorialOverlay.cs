namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>A tutorial's blocker over the town and the HUD: it takes every tap on its button, and what a tutorial lifts onto it
/// stays above it to be tapped.</summary>
public sealed class TutorialOverlay : Canvas
{
    public TutorialOverlay(string name, int order, float alpha = 0.45f)
        : base(SortingLayer.Interface, order)
    {
        Name = name;
        Button = Add(new Button("Blocker") { Fill = Insets.None, ShowsFeedback = false });
        Button.Add(new Solid(new Color(0.05f, 0.07f, 0.12f, alpha)) { Fill = Insets.None });
        Lifted = Add(new Node("Lifted") { Fill = Insets.None });
        IsActive = false;
    }

    /// <summary>The blocker: its listeners are the tutorial's.</summary>
    public Button Button { get; }

    /// <summary>Where lifted controls hang, above the blocker.</summary>
    public Node Lifted { get; }

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;
}
