namespace Pebblemoor.Tools;

/// <summary>The rope with both widgets, their popups, the opening chest and the credits.</summary>
public sealed class EventsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = new GameDriver();
        game.Step();
        game.Scene.Add(new Canvas(SortingLayer.Highlight)).Add(new Sprite("backdrops/island"));
        game.EnterTreasure(levelsWon: 2);
        game.EnterParrotEvent(step: 4, iteration: 1, hoursLeft: 7);
        var rope = game.HangRope();
        Take("rope");

        game.Click(rope.Chest.Button);
        Take("treasure-popup");
        game.Press(Key.Escape);
        game.Run(1);
        game.Click(rope.Parrot.Button);
        Take("parrot-popup");
        game.Press(Key.Escape);

        rope.Chest.OpenChest(null);
        Take("treasure-open");
        game.Get<CreditController.Factory>().Create();
        Take("credits");

        void Take(string name)
        {
            game.Run(2);
            shots.Take(name, game.Stage);
        }
    }
}
