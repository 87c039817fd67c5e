// Who lives in the town: the buildings' parts and looks, the cars, the walkers and the named characters, their groups, and the birds.
// They stand on the town world.
namespace Pebblemoor.Town.Inhabitants;
