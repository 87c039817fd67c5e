using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Foundation.Config;

/// <summary>Explosives of one kind that an event plants at the start of a level.</summary>
public sealed record ProgressionEventItem(ExplosiveItemType ExplosiveItemType, int Count);
