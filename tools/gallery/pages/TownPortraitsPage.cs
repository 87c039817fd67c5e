/*
 * Takes two pictures on one bare stage that share a canvas and a character roster. The first shows
 * every character of the roster talking with no mood set; those places are then destroyed and the
 * four entries of Line take the screen. Place builds the node, rig, name ribbon and controller of
 * one portrait, and Play calls Restart and Setup on it before the stage runs on to the picture.
 */
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tools;

/// <summary>The named characters' dialog portraits as the dialog box's places show them: every character speaking with its name, and
/// a line of four with one speaker and three listeners in their moods.</summary>
public sealed class TownPortraitsPage : IGalleryPage
{
    private static readonly (CharacterType Type, CharacterState Mood, bool Talking)[] Line =
    [
        (CharacterType.Abdu, CharacterState.Sad, false),
        (CharacterType.Zori, CharacterState.Happy, true),
        (CharacterType.Vadud, CharacterState.Thinking, false),
        (CharacterType.Shirin, CharacterState.LovelyWatch, false),
    ];

    public void Play(IShots shots)
    {
        using var driver = StageDriver.Bare();
        driver.Step();
        var canvas = driver.Scene.Add(new Canvas());
        canvas.Add(new Solid(Color.Parse("#1b477e")) { Size = Screen.Size });
        var roster = canvas.Add(new Node("roster")).Attach(new DatabaseCharacterProperties());

        var all = roster.characters.Select((character, i) => (character.CharacterType, i)).ToList();
        // Six places to a row and two rows: entry 7 stands at x = -800 + 1 * 320 = -480, y = -480,
        // and an entry 12 would land on entry 6. The list must be built here because it is walked
        // twice, and a lazy query would add a second set of places when they are destroyed.
        var places = all.Select(entry => Place(canvas, roster, new Vector2(-800 + entry.i % 6 * 320, entry.i < 6 ? 40 : -480), 0.62f))
            .ToList();
        foreach (var ((type, _), place) in all.Zip(places))
        {
            place.Restart();
            place.Setup(type, CharacterState.None, talking: true);
        }

        driver.Run(0.2f);
        shots.Take("town-portraits-roster", driver.Stage);

        foreach (var place in places)
            place.Node.Destroy();
        foreach (var ((type, mood, talking), i) in Line.Select((entry, i) => (entry, i)))
        {
            // Four places 440 apart, centred on the screen's middle: x = -660, -220, 220 and 660.
            var place = Place(canvas, roster, new Vector2(-660 + i * 440, -420), 1f);
            place.Restart();
            place.Setup(type, mood, talking);
        }

        driver.Run(1.1f);
        shots.Take("town-portraits-line", driver.Stage);
    }

    private static CharacterSkeletonController Place(Canvas canvas, DatabaseCharacterProperties roster, Vector2 at, float scale)
    {
        var place = canvas.Add(new Node("place") { Position = at, Scale = new Vector2(scale) });
        var rig = place.Add(new Rig("town/portraits/vadud"));
        var plate = place.Add(new Ribbon("", 360) { Position = new Vector2(0, -20) });
        return place.Attach(new CharacterSkeletonController(rig, place, plate.Label, roster));
    }
}
