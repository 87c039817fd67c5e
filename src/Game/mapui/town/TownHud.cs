// The town's HUD over the map: the flow state, the XP bar, the build shop, the unit menu and the town's popups.
namespace Pebblemoor.MapUI.Town;
