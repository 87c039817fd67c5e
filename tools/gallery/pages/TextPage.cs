/*
 * Lays one mixed-direction sentence and three short texts over kit pictures of different sizes,
 * then takes a single picture. Each call to the local function Add puts a sprite on the shared
 * canvas with a label inside it, and one step runs before the shot.
 */
namespace Pebblemoor.Tools;

/// <summary>Mixed-direction text, in boxes that make it wrap and shrink.</summary>
public sealed class TextPage : IGalleryPage
{
    private const string Sentence = "سلام Sara! مرحلهٔ 12 را می‌توانی با (25) حرکت ببری.";

    private static readonly TextStyle Plain = new(56, Color.Parse("#6b3a08")) { Wraps = true };
    /// <summary>
    /// Derived from Plain, so size and wrapping carry over and a change to either there reaches the
    /// outlined texts too.
    /// </summary>
    private static readonly TextStyle Outlined =
        Plain with { Color = Color.White, OutlineWidth = 5, OutlineColor = Color.Parse("#0c2c55") };

    public void Play(IShots shots)
    {
        using var game = StageDriver.Bare();
        var canvas = game.Stage.Scenes.Scene.Add(new Canvas());
        Add("kit/panel", Sentence, Plain, new(0, 370), new(1700, 260));
        Add("kit/card", Sentence, Plain with { Align = TextAlign.Right }, new(450, 20), new(800, 360));
        Add("kit/card-lapis", Sentence, Outlined, new(-250, 20), new(500, 360));
        Add("kit/card", Sentence, Plain with { IsBold = false }, new(-700, 20), new(300, 360));
        Add("kit/button-green", "بازی", Outlined, new(600, -340), new(420, 150));
        Add("kit/button-blue", "+1250", Outlined, new(120, -340), new(420, 150));
        // With wrapping off, the text has to fit on one line in the 160 by 50 that the margin
        // leaves of this box.
        Add("kit/pill", "05:30", Outlined with { Wraps = false }, new(-300, -340), new(240, 130));
        game.Step();
        shots.Take("text", game.Stage);

        // The label is a child of its sprite and 80 smaller each way, so a box 300 wide leaves 220
        // for text. A box of 80 or less would leave none.
        void Add(string picture, string text, TextStyle style, Vector2 position, Vector2 size) => canvas
            .Add(new Sprite(picture) { Position = position, Size = size })
            .Add(new Label(text, style) { Size = size - new Vector2(80) });
    }
}
