namespace Pebblemoor.Shop;

/// <summary>Binds the shop in the project's container, so that the map and a level open the same one.</summary>
public static class ShopInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings.Single<ShopData>();
    }
}
