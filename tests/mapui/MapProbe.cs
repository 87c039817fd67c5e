/*
 * Extension methods through which the map tests read the screen. The assertions check the scene's
 * state and the open popups together, since either could be right while the other is wrong.
 */
namespace Pebblemoor.Tests;

/// <summary>Reads what the map shows.</summary>
internal static class MapProbe
{
    /// <summary>The popups that are up and not on their way out.</summary>
    public static List<PopupCanvas> OpenPopups(this GameDriver game) =>
        game.Stage.Root.FindAll<PopupCanvas>().FindAll(popup => popup.IsActiveInTree && popup is not Popup { Controller.IsClosing: true });

    public static void AssertOn<T>(this GameDriver game, MetaSceneState screen)
    {
        Assert.Equal(screen, game.MapScreen());
        // Fails on no popup, on two, and on a subclass of the expected controller.
        Assert.IsType<T>(Assert.Single(game.OpenPopups()));
    }

    public static void AssertOnBareMap(this GameDriver game)
    {
        Assert.Equal(MetaSceneState.Default, game.MapScreen());
        Assert.Empty(game.OpenPopups());
    }

    public static bool ShowsNode(this GameDriver game, string name) => game.Stage.Root.Find(name) is not null;
}
