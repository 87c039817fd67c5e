using Autofac;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Events;

/// <summary>Tells how many levels are still to win before the chest opens.</summary>
public sealed class IslandTreasurePopupController(
    PopupController controller,
    IslandTreasureManager islandTreasureManager,
    UIEventManager uiEventManager,
    PreferencesManager preferencesManager,
    SceneManager scenes) : Popup(controller)
{
    private readonly Label _remainingLevelsText = new("", TextStyles.Body(48)) { Size = new(720, 130), Position = new(0, -112) };

    public override void OnCloseComplete() => IMapScreens.Of(scenes)?.ShowDefault();

    protected override void Awake()
    {
        var continueButton = new TextButton("Continue", Texts.Get("common.continue")) { Position = new(0, -260) };
        AddPanel(new Panel(Texts.Get("events.treasure-title"), new(880, 780))
        {
            Children = { new Showcase("rewards/chest-closed", 340) { Position = new(0, 110) }, _remainingLevelsText, continueButton },
        });
        uiEventManager.SetButtonListener(continueButton, Close);
    }

    protected override void Start()
    {
        if (islandTreasureManager.CurrentTreasureData is not { } treasure)
            return;

        var remainingLevels = treasure.EndLevelNumber - preferencesManager.CoreGameData.CurrentLevel;
        _remainingLevelsText.Text = Texts.Get("events.treasure-remaining", remainingLevels);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<IslandTreasurePopupController>(scope);
}
