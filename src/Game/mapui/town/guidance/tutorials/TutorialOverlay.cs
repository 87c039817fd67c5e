namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>A tutorial's blocker over the town and the HUD: it takes every tap on its button, and what a tutorial lifts onto it
/// stays above it to be tapped.</summary>
/// <remarks>It lies on the HUD's layer at its own order, or just above a popup that it is to cover while a hint points into it.
/// </remarks>
public sealed class TutorialOverlay : Canvas
{
    private readonly Sorting _sorting;

    public TutorialOverlay(string name, int order, float alpha = 0.45f)
        : base(SortingLayer.Interface, order)
    {
        Name = name;
        _sorting = Sorting!.Value;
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

    /// <summary>Sorts it just above <paramref name="canvas"/>, so that it covers all of it, by <paramref name="step"/> orders.</summary>
    public void RaiseAbove(Node canvas, int step = 1) => Sorting = Above(canvas, step);

    /// <summary>Back to its own order on the HUD's layer.</summary>
    public void ResetSorting() => Sorting = _sorting;

    /// <summary>The sorting of what is to stand <paramref name="step"/> orders above <paramref name="canvas"/>.</summary>
    public static Sorting Above(Node canvas, int step = 1) =>
        new(canvas.EffectiveSorting.Layer, canvas.EffectiveSorting.Order + step);
}
