// What leads the player through the town: quests, dialogs, tutorials and story scenes. They use the inhabitants and the world.
namespace Pebblemoor.Town.Guidance;
