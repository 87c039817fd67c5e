using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Animals;

/// <summary>Takes the pointer on a bird: a tap plays its sound, a drag pans the town as it would beside the bird.</summary>
public sealed class BirdTapHandler : Component, IClickHandler, IDragHandler
{
    private bool _dragging;
    private IDragHandler? _camera;

    bool IClickHandler.TakesWholeGestures => true;

    public void OnClick(PointerEvent pointer)
    {
        if (!_dragging)
            Node.FindAbove<Bird>()?.OnRuzoZideClicked();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _dragging = true;
        _camera = ForeGroundLayer.Instance?.input;
        _camera?.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => _camera?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer)
    {
        _dragging = false;
        _camera?.OnEndDrag(pointer);
        _camera = null;
    }
}
