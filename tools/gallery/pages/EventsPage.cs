/*
 * Walks through the event screens in a single game on the map, so the order of steps matters: a
 * popup is closed before the next button is clicked. The local Take lets two seconds pass before
 * each picture.
 */
namespace Pebblemoor.Tools;

/// <summary>The rope with both widgets, their popups, the opening chest and the credits.</summary>
public sealed class EventsPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(level: 36, prepare: game => game.EnterParrotEvent(step: 4, iteration: 1, hoursLeft: 7));
        var rope = game.WaitFor<RopeController>();
        Take("rope");

        game.Click(rope.Chest.Button);
        Take("treasure-popup");
        game.Press(Key.Escape);
        game.Run(1);
        game.Click(rope.Parrot.Button);
        Take("parrot-popup");
        game.Press(Key.Escape);

        // The chest is opened by a direct call and the credits are created by their factory, with
        // no click needed for either.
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
