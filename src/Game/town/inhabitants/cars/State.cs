using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>Where a car is and which way it heads: its cell and its unit step.</summary>
public readonly record struct State(Point2INT position, Point2INT direction);
