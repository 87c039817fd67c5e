// The town's land: the isometric grid, the ground and its roads, the placed buildings, the areas and zones, the player's XP, and the
// town camera. It knows nothing of who lives there or of the HUD over it.
namespace Pebblemoor.Town.World;
