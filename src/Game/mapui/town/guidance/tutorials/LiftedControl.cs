namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>A control that a tutorial has moved onto its overlay, where it alone takes taps, and that goes back where it came from.
/// </summary>
/// <remarks>It keeps its place on the screen while lifted: its old parent, its place among the siblings and its local position come
/// back with <see cref="Restore"/>.</remarks>
public sealed class LiftedControl
{
    private readonly Node _control;
    private readonly Node _oldParent;
    private readonly int _siblingIndex;
    private readonly Vector2 _localPosition;

    private LiftedControl(Node control, Node onto)
    {
        _control = control;
        _oldParent = control.Parent ?? throw new InvalidOperationException($"{control} hangs nowhere, so it cannot be lifted.");
        _siblingIndex = _oldParent.Children.IndexOf(control);
        _localPosition = control.Position;
        control.SetParent(onto);
    }

    /// <summary>The parent the control goes back to.</summary>
    public Node OldParent => _oldParent;

    public static LiftedControl Lift(Node control, TutorialOverlay overlay) => new(control, overlay.Lifted);

    public static LiftedControl Lift(Node control, Node onto) => new(control, onto);

    public void Restore()
    {
        if (_control.IsDestroyed || _oldParent.IsDestroyed)
            return;
        _oldParent.Add(_control);
        _control.SetSiblingIndex(_siblingIndex);
        _control.Position = _localPosition;
    }
}
