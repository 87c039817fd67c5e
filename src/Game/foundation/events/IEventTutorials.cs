namespace Pebblemoor.Foundation.Events;

/// <summary>The map's tutorials as the event widgets know them: the rope, its parrot and the event's popup are handed in for the
/// parrot's tutorial, which the rope starts. Found in the map scene, absent in a level.</summary>
public interface IEventTutorials
{
    /// <summary>The map scene's tutorials; null where there are none.</summary>
    static IEventTutorials? Instance => Stage.Current.Scenes.Scene.Lookup<IEventTutorials>();

    void RegisterRope(RopeController rope, ParrotWithJarController parrot);

    void RegisterParrotPopup(ParrotProgressionEventController popup);

    /// <summary>The event's popup has begun to close.</summary>
    void ParrotPopupClosing(ParrotProgressionEventController popup);

    void StartParrotEventTutorial();
}
