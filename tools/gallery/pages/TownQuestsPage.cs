/*
 * Starts the map with three quests made up here, bound into its scene in a container, and takes
 * three pictures in a row from the same game. The bubbles come first, then the popup that the
 * quest manager opens after one count, and last the same popup filled by hand as finished.
 */
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Design;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tools;

/// <summary>The quests on the map: the givers' bubbles, plain and counted, the HUD's quest buttons, and the quest popup on a counted
/// quest with a step done and on a finished one.</summary>
public sealed class TownQuestsPage : IGalleryPage
{
    /// <summary>
    /// Only the first quest asks for more than one item, which gives the counted bubble and popup;
    /// the second has no gem reward.
    /// </summary>
    private static readonly QuestProperties[] Quests =
    [
        Quest(1, CharacterType.Zori, 101, count: 3, gems: 15, "@، سه نیمکت کنار ساحل بگذار تا مهمان‌ها غروب را تماشا کنند."),
        Quest(2, CharacterType.Vadud, 104, count: 1, gems: 0, "یک سرو کنار راه بکار؛ سایه‌اش به کار همه می‌آید."),
        Quest(3, CharacterType.Abdu, 102, count: 1, gems: 10, "فانوسی کنار اسکله می‌خواهیم."),
    ];

    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(12, prepare => prepare.Saved().ResourcesData.Coins = 5_000, launch: new LaunchOptions
        {
            MapScene = scene => scene.Instance(new QuestPropertiesContainer(Quests)),
        });
        game.Run(3);
        var zori = PopulationManager.Instance!.GetCharacter(CharacterType.Zori)!;
        // The camera is aimed once, from the position read here, so Zori is stopped to stay in the
        // frame while the game runs on.
        var at = zori.Node.WorldPosition;
        zori.StopMoving(true);
        ZoomHandler.Instance!.SetZoom(0, 4);
        CameraMotionHandler.Instance!.Move(at.X, at.Y + 1, 0);
        game.Run(0.5f);
        shots.Take("town-quests-bubbles", game.Stage);

        // The database and Zori's own client are counted in separate calls, and both come before
        // the popup opens so that it shows the step as done.
        QuestDatabase.Instance!.AddCount(1);
        zori.Node.Get<QuestClient>()!.AddCount();
        QuestManager.Instance!.OnUIClicked(1);
        game.Run(1.5f);
        shots.Take("town-quests-popup", game.Stage);

        var popUp = QuestPopUp.Instance!;
        // The finished look is set straight on the popup, with a count of 1 out of 1, so no quest
        // has to be played to its end.
        popUp.Setup(CharacterType.Abdu, "فانوس روشن شد! دستت درد نکند.", "فانوس", 10, QuestPopUp.NoPicture, 1, 1, popUp.Close, null,
            isFinished: true, closeWithClick: false);
        game.Run(0.5f);
        shots.Take("town-quests-collect", game.Stage);
    }

    private static QuestProperties Quest(int id, CharacterType giver, int item, int count, int gems, string text) => new()
    {
        Id = id,
        Character = giver,
        PopUpCharacter = giver,
        QuestType = QuestType.ShopItem,
        ItemType = item,
        CoreLevel = 1,
        Count = count,
        RewardGem = gems,
        BeforePopUpText = text,
        BeforeComment = text,
    };
}
