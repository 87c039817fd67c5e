using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>The oil on a slot, which comes and goes.</summary>
public sealed class OilController(SlotData slot)
{
    private bool _isShown;

    /// <summary>Null until the slot is first oiled.</summary>
    public Rig? View { get; private set; }

    public void Initialize()
    {
        if (slot.HasOil)
            ShowOil();
    }

    public void ShowOil()
    {
        if (_isShown)
            return;

        _isShown = true;
        View ??= slot.Facade.Add(new Rig("slots/oil") { Sorting = SlotLayout.Oil });
        View.IsActive = true;
        View.Play("creation");
    }

    public void HideOil()
    {
        if (!_isShown || View is not { } view)
            return;

        _isShown = false;
        view.Play("destroy", onComplete: () => view.IsActive = false);
    }
}
