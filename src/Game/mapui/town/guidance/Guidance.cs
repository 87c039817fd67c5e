// The town's guidance on the map screen: the dialog box, the quests with their bubbles and popup, the tutorials and the story scenes.
// Their records and saved progress lie in town/guidance, which knows nothing of the HUD.
namespace Pebblemoor.MapUI.Town.Guidance;
