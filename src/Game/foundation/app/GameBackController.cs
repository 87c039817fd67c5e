using Pebblemoor.Foundation.Shop;

namespace Pebblemoor.Foundation.App;

/// <summary>Gives the open shop the first claim on the back key, in either scene, and then a scene that plays on its own.</summary>
public sealed class GameBackController(ShopData shopData, ShopStateManager shopStateManager)
{
    private readonly List<SceneObject> _holders = [];

    /// <summary>While it plays, a scene that no tap can skip takes the back key as it takes a tap: the key does nothing. One that is
    /// destroyed holds it no longer.</summary>
    public void Hold(SceneObject holder)
    {
        if (!_holders.Contains(holder))
            _holders.Add(holder);
    }

    public void Release(SceneObject holder) => _holders.Remove(holder);

    /// <returns>Whether the key was used up, so that the scene must leave it alone.</returns>
    public bool OnBack()
    {
        if (shopData.IsShopShowing)
        {
            shopStateManager.RequestClose();
            return true;
        }

        _holders.RemoveAll(static holder => holder.IsDestroyed);
        return _holders.Count > 0;
    }
}
