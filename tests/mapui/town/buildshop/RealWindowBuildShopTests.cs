/*
 * Plays the build shop through mouse input to a 960 by 540 window on a virtual display, with the
 * frame loop run by the test itself. The game moves on as PlayFor and PlayUntil play frames, so
 * each click is followed by one of them. OpenOnCard brings both tests to a card in view; they
 * click it and wait for the state that it leads to. Results are read from the game's objects, not
 * from the picture.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The build shop in a real window under a real mouse: the build button opens it, a card buys a decoration that the tick
/// puts down and pays for, and a card that the coins do not cover leads to the next level.</summary>
[Collection(TheWindow.Name)]
public sealed class RealWindowBuildShopTests : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the game's stage exists when the
    /// screen is made for it.
    /// </summary>
    private readonly GameDriver _game = MapPlayer.Start(20, game => game.Saved().ResourcesData.Coins = 1000);
    private readonly RealScreen _screen;

    public RealWindowBuildShopTests(VirtualDisplay display)
    {
        _screen = new RealScreen(display, _game.Stage, "Build shop", new ScreenSize(960, 540));
    }

    private static HUDBuildManager Shop => HUDBuildManager.Instance!;

    public void Dispose()
    {
        // The screen goes first, since it was built on the stage of the game.
        _screen.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheMouseOpensTheShopBuysADecorationAndPutsItDownForItsPrice()
    {
        var card = OpenOnCard(item => item is { BuildingType: BuildingType.Item, Width: 1, Height: 1, Price: <= 1000 });
        var price = card.Item!.Price;

        _screen.Input.Click(card.CardButton.ScreenBounds.Center);
        PlayUntil(() => ForeGroundLayer.Instance!.standedBuilding is not null);
        var held = ForeGroundLayer.Instance!.standedBuilding!;
        PlayFor(1);
        // Picks by name the Tick node that can be clicked at this moment, since a node of that
        // name may be out of reach.
        var tick = _game.Scene.FindAll<Node>().Find(node => node.Name == "Tick" && _game.CanClick(node))!;
        _screen.Input.Click(tick.ScreenBounds.Center);
        PlayUntil(() => ForeGroundLayer.Instance.standedBuilding is null);
        Assert.Equal(1000 - price, _game.Saved().ResourcesData.Coins);
        Assert.Contains(ForegroundDatabase.Instance!.GetBuildings(), record => (record.Type, record.Id) == (held.Type, held.Id));
    }

    [Fact]
    public void ACardThatTheCoinsDoNotCoverOpensThePopupWhosePlayButtonLeadsToTheNextLevel()
    {
        // Emptied before the shop opens, so any sold card with a price above 0 is beyond the
        // player's means.
        _game.Saved().ResourcesData.Coins = 0;
        var card = OpenOnCard(item => item.Price > 0);

        _screen.Input.Click(card.CardButton.ScreenBounds.Center);
        PlayUntil(() => LowGoldPopUp.Instance!.IsShown && !LowGoldPopUp.Instance.popupChanging);
        _screen.Input.Click(LowGoldPopUp.Instance!.button.ScreenBounds.Center);
        PlayUntil(() => _game.MapScreen() == MetaSceneState.LevelStatus);
        Assert.False(Shop.popup.IsOpen);
    }

    /// <summary>Clicks the build button, and drags the first zone's strip towards its start until a sold card of such an item is in
    /// view.</summary>
    private ItemUI OpenOnCard(Func<ItemProperties, bool> wanted)
    {
        PlayUntil(() => TownWiring.Instance is { Setup.IsComplete: true } && _game.CanClick(HUDManager.Instance!.buildButton));
        _screen.Input.Click(HUDManager.Instance!.buildButton.ScreenBounds.Center);
        PlayUntil(() => Shop.popup.IsOpen);
        PlayFor(1);
        var cards = Shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>().ToList();
        var strip = cards[0].FindAbove<ScrollView>()!;
        // Looks before each drag, so a card in view at once needs none. A drag runs from 300 right
        // of the strip's centre to 300 left of it, with frames played in between so that the loop
        // sees a movement and not a jump.
        for (var drags = 0; drags < 8; drags++)
        {
            if (cards.Find(card => card.price.IsActive && wanted(card.Item!) && _game.CanClick(card.CardButton)) is { } card)
                return card;

            var from = strip.ScreenBounds.Center + new Vector2(300, 0);
            _screen.Input.PressAt(from);
            PlayFor(0.1f);
            _screen.Input.MoveAt(from - new Vector2(300, 0));
            PlayFor(0.1f);
            _screen.Input.MoveAt(from - new Vector2(600, 0));
            PlayFor(0.1f);
            _screen.Input.ReleaseAt(from - new Vector2(600, 0));
            PlayFor(1);
        }

        throw new InvalidOperationException("No card of the item came into view.");
    }

    private void PlayFor(float seconds)
    {
        // Plays frames of a sixtieth of a second, so one second is about 60 of them, however long
        // they really take.
        for (var time = 0f; time < seconds; time += 1 / 60f)
            _screen.Loop.PlayFrame(1 / 60f);
    }

    private void PlayUntil(Func<bool> condition)
    {
        // Tests the condition before each frame and plays none if it already holds. The limit of
        // 2000 frames, some 33 seconds of play, turns an endless wait into a failed test.
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 2000, "What the mouse did never arrived.");
            _screen.Loop.PlayFrame(1 / 60f);
        }
    }
}
