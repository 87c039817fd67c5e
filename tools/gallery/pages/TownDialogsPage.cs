/*
 * Plays a fixed three-line conversation in the map's dialog box and takes a picture at each line.
 * The lines and the answers to the last one are bound into the map scene at launch, so the page
 * doesn't depend on the designers' dialogs. Play then opens the box at the first line and clicks
 * through to the question.
 */
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;

namespace Pebblemoor.Tools;

/// <summary>The story's dialog box over the map: a two-line line among four portraits, the next speaker, and a question's two answers.
/// </summary>
public sealed class TownDialogsPage : IGalleryPage
{
    /// <summary>
    /// Must stay above Lines: static fields are initialised in textual order, and Line reads this
    /// array while Lines is being built, so the other way round every line would get null.
    /// </summary>
    private static readonly CharacterType[] Four = [CharacterType.Vadud, CharacterType.Zori, CharacterType.Abdu, CharacterType.Shirin];

    /// <summary>
    /// Each line's last argument is the id of the one after it: 9001 leads to 9002, then 9003,
    /// whose 0 names no further line. Every mood list has four entries, as many as Four.
    /// </summary>
    private static readonly Utterance[] Lines =
    [
        Line(
            9001,
            CharacterType.Zori,
            [CharacterState.Happy, CharacterState.Like, CharacterState.Thinking, CharacterState.Wonder],
            "مهمان‌های تازه از راه رسیده‌اند و اتاق‌های ساحلی هنوز آماده نیست. اگر تا غروب کمکمان کنی، شب را کنار آتش جشن می‌گیریم!",
            9002),
        Line(
            9002,
            CharacterType.Abdu,
            [CharacterState.Thinking, CharacterState.Happy, CharacterState.Proud, CharacterState.LovelyWatch],
            "جشن؟ اول باید بلم‌ها را از آب بیرون بکشیم.",
            9003),
        Line(
            9003,
            CharacterType.Shirin,
            [CharacterState.Like, CharacterState.Happy, CharacterState.Sad, CharacterState.Singing],
            "به نظرت امشب چه بپزیم؟",
            0),
    ];

    public void Play(IShots shots)
    {
        var launch = new LaunchOptions
        {
            SkipsOpening = true,
            MapScene = bindings => bindings
                .Instance(new DialogsContainer(Lines))
                .Instance(new StoryQuestionsData([new(9003, "ماهی کبابی با سبزی", 0, "آش رشته، مثل همیشه", 0)])),
        };
        using var game = MapPlayer.Start(20, launch: launch);
        var box = UiDialogBoxManager.Instance!;
        // Starts from the id of the first line, which must match the one in Lines.
        box.SetDialogs(DialogBoxDatabase.Instance!.GetDialogs(9001), false, null);
        box.Open(0);
        game.Run(3.5f);
        shots.Take("town-dialog-four", game.Stage);

        game.Click(box.TapButton);
        game.Run(1.5f);
        shots.Take("town-dialog-next", game.Stage);

        game.Click(box.TapButton);
        game.Run(1.5f);
        shots.Take("town-dialog-question", game.Stage);
    }

    /// <summary>
    /// Gives every line the same four characters, so only the speaker, moods, text and next id
    /// vary.
    /// </summary>
    private static Utterance Line(int id, CharacterType speaker, CharacterState[] moods, string text, int next) =>
        new(id, speaker, text) { CharacterTypes = Four, States = moods, nextDialogId = next };
}
