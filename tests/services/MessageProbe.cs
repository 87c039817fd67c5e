namespace Pebblemoor.Tests;

/// <summary>Reads and dismisses the standard messages as a player would.</summary>
internal static class MessageProbe
{
    /// <summary>Fails unless the top message says this and the loading overlay has gone; then closes it by its button.</summary>
    public static void Dismiss(this GameDriver game, Func<Messages, UIMessageContent> expected)
    {
        game.WaitFor<MessagePopupController>();
        game.Run(1);
        var message = game.Find<MessagePopupController>()!;
        Assert.Contains(expected(game.Get<Messages>()).Message, game.TextsOf(message));
        Assert.False(game.Get<UIEventManager>().IsLoadingActive);
        game.Click(message.Controller.CloseButton!);
        game.Run(1);
    }
}
