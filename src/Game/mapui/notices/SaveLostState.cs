using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Notices;

/// <summary>The player is told that the save could not be read, and that a new game has begun.</summary>
public sealed class SaveLostState(MetaSceneStateManager states, UIMessageManager messages) : MapScreenState
{
    public override void Initialize() => messages.ShowSaveLost(() => states.ChangeState(MetaSceneState.Default));
}
