namespace Pebblemoor.Tools;

/// <summary>Steers through the screens of a level as a patient player does.</summary>
public static class LevelScreens
{
    extension(LevelDriver level)
    {
        public CoreSceneState CurrentScreen => level.Get<CoreSceneStateManager>().CurrentState;

        /// <summary>Waits until the node of that name takes a click, and clicks it.</summary>
        public void Press(string name)
        {
            var (game, events) = (level.Game, level.Get<UIEventManager>());
            game.RunUntil(
                () => !events.IsButtonCallbackDeActive
                    && game.Stage.Root.FindAll<Node>().Exists(node => node.Name == name && game.CanClick(node)),
                what: $"\"{name}\" can be clicked");
            game.Click(name);
        }

        /// <summary>Waits until such a popup has opened all the way.</summary>
        public T WaitForPopup<T>()
            where T : Popup
        {
            level.Game.RunUntil(() => level.Game.Find<T>() is { Controller.CanClose: true }, what: $"a {typeof(T).Name} is open");
            return level.Game.Find<T>()!;
        }

        public void WaitForMap() => level.Game.RunUntil(() => level.Game.Scene.Name == nameof(GameScene.MainWorld));
    }
}
