using Pebblemoor.Town.World.Buildings;

namespace Pebblemoor.Town.World.Layers;

/// <summary>A building that the map places itself and that the player never moves, with the record it stands for.</summary>
public sealed record StaticUnit(Building unit, UnitAbstractData initDetails);
