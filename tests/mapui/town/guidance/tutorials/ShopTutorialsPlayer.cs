using Autofac;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Design;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests;

/// <summary>Starts the map at the level of one of the shop, quest and name tutorials or the idle nudge, and plays it as a player.
/// </summary>
internal static class ShopTutorialsPlayer
{
    /// <summary>The lines that the tutorials show, in case the design has not written them yet: their texts are not what is tested.
    /// </summary>
    private static readonly int[] Lines = [110, 111, 112, 115, 116, 120, 125, 130, 131, 132];

    /// <summary>Every tutorial done but the shop, quest and name tutorials, each of which starts at its own level.</summary>
    private const string ShopTutorialsToCome = """{"Tutorial Levels":[true,false,false,false,true,true,true,true,true,true]}""";

    public static TutorialManager Conductor => TutorialManager.Instance!;

    public static TutorialPopUp Bubble => TutorialPopUp.Instance!;

    /// <summary>A map on a save at <paramref name="level"/>, rich enough to buy what the tutorials ask for, once the town has set up.
    /// </summary>
    public static GameDriver Start(int level, Action<GameDriver>? prepare = null)
    {
        var game = MapPlayer.Start(level, game =>
        {
            game.Saved().ResourcesData.Coins = 1000;
            game.Saved().SetText(DatabaseTutorial._preferenceKey, ShopTutorialsToCome);
            prepare?.Invoke(game);
        }, launch: new() { Overrides = WithLines });
        game.RunUntil(() => PopulationManager.Instance?.IsSet == true);
        game.Run(0.5f);
        return game;
    }

    /// <summary>Taps through the conversation on screen, a line at a time, as a player reads it.</summary>
    public static void ReadConversation(this GameDriver game)
    {
        var box = UiDialogBoxManager.Instance!;
        game.RunUntil(() => box.IsOpen);
        for (var taps = 0; taps < 40 && box.IsOpen; taps++)
        {
            if (game.Scene.Find("DialogTap") is { } tap && game.CanClick(tap))
                game.Click(tap);
            game.Run(0.5f);
        }

        Assert.False(box.IsOpen, "The conversation goes on after 40 taps.");
    }

    /// <summary>The hint bubble shows, or fades.</summary>
    public static bool IsUp(this TutorialPopUp bubble) =>
        bubble.IsActiveInTree && bubble.Children.FirstOrDefault(static child => child.Name == "Panel") is not { IsActive: false };

    /// <summary>Clicks what a player sees, and waits for it to have its effect.</summary>
    public static void Press(this GameDriver game, Node control)
    {
        game.Click(control);
        game.Run(0.7f);
    }

    /// <summary>Taps the hint bubble to close it, and waits for its fade.</summary>
    public static void TapBubble(this GameDriver game)
    {
        game.Click(Bubble.ClickPanel);
        game.Run(Bubble.changeTime + 0.2f);
    }

    /// <summary>From the quest popup that a giver's bubble has opened: the giver's opening conversation first, when the design gives
    /// one; then the popup's show button opens the build shop, whose cards of the first zone it gives once they have come to rest.
    /// </summary>
    public static (QuestPopUp Popup, List<ItemUI> Cards) ShowTheQuestsGoal(this GameDriver game)
    {
        if (UiDialogBoxManager.Instance!.IsOpen)
            game.ReadConversation();
        var popup = QuestPopUp.Instance!;
        game.RunUntil(() => popup.showButton.IsActiveInTree);
        game.Press(popup.showButton);
        var shop = HUDBuildManager.Instance!;
        game.RunUntil(() => shop.popup.IsOpen);
        game.Run(1.5f);
        return (popup, shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>().ToList());
    }

    /// <summary>The card of the first zone's build shop that sells the item.</summary>
    public static ItemUI CardOf(int itemType) =>
        HUDBuildManager.Instance!.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>()
            .Single(card => card.Item?.Type == itemType);

    private static void WithLines(Bindings bindings) => bindings.Single(context =>
    {
        var design = context.ResolveDesign();
        var missing = Lines.Where(id => design.Dialogs.All(line => line.Id != id)).Select(static id =>
            new Utterance(id, CharacterType.Zori, $"line {id}") { nextDialogId = 0 });
        return new DialogsContainer([.. design.Dialogs, .. missing]);
    });

    private static DialogsContainer ResolveDesign(this IComponentContext context) =>
        context.Resolve<ContentStore>().Load<DialogsContainer>(DialogsContainer.File);
}
