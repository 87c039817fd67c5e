using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Lets the parrot fly in and plants its reward, then calls back.</summary>
public sealed class ParrotProgressionEventSystem(
    ParrotEntranceAnimationController.Factory entranceFactory,
    PreferencesManager preferencesManager,
    ProgressionEventsConfig config,
    ExplosivePlanter planter,
    Scene scene) : ISystem
{
    public void Operate(Action? callback = null)
    {
        // Read now: the event may end, and its step go back to 0, while the parrot flies.
        var reward = config.ParrotEventSteps[preferencesManager.ProgressionEventsData.ParrotEventStep - 1].Items;
        entranceFactory.Create();
        scene.After(config.ParrotEventItemGenerationDelay, () =>
        {
            foreach (var kind in reward.SelectMany(item => Enumerable.Repeat(item.ExplosiveItemType, item.Count)))
                planter.Plant(kind);
            callback?.Invoke();
        });
    }
}
