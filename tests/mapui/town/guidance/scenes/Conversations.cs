namespace Pebblemoor.Tests.MapUI.Town.Guidance.Scenes;

/// <summary>Reads a scene's conversation through as a player does, a tap a line.</summary>
internal static class Conversations
{
    /// <summary>Waits for the dialog box to show a line, unless <paramref name="over"/> comes first, and taps each line away; gives the
    /// lines.</summary>
    public static List<string> TapThrough(StageDriver game, Func<bool>? over = null)
    {
        var box = UiDialogBoxManager.Instance!;
        var lines = new List<string>();
        game.RunUntil(() => (box.CurrentLine is not null && !box.IsChanging) || over?.Invoke() == true, 10, "the conversation opens");
        while (box.CurrentLine is { } line && !box.IsChanging)
        {
            lines.Add(line.dialogText);
            game.Click(box.TapButton);
            game.Step();
        }

        return lines;
    }

    /// <summary>The game's design has no lines for the scene yet, which the table logs as it is asked for them.</summary>
    public static void ExcuseMissingLines(StageDriver game) =>
        game.Log.Errors.RemoveAll(error => error.Contains("Wrong start id", StringComparison.Ordinal));
}
