using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Puts an add-on's view on its item, and destroys it.</summary>
public sealed class ItemAddOnSpawner(ItemAddOnFacade addOn) : IDisposable
{
    public ItemAddOnFacade GetItemAddOnFacade() => addOn;

    public void Dispose() => addOn.Remove();

    /// <summary>Makes the view of an add-on.</summary>
    public sealed class Factory(Inventory inventory)
    {
        public ItemAddOnSpawner Create(ItemAddOnData data)
        {
            var addOn = ItemAddOnInstaller.Build(data.ItemAddOn);
            inventory.Item.GetItem(data.Index).Facade.Add(addOn).Appear(data.Layer);
            return addOn.ItemAddOnSpawner;
        }
    }
}
