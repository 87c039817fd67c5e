using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Explosives.Blasters;

/// <summary>Fires a line blaster: its own cell at once, then a war head each way along its line.</summary>
/// <param name="directions">Where the war heads fly, in the order in which they leave.</param>
public abstract class LineBlasterHitSystem(IReadOnlyList<Side> directions, LineBlast blast) : IExplosiveHitSystem
{
    public float GetTimeout(Int2 coord) => directions.Max(direction => blast.GetFlightTime(coord, direction));

    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        var hit = blast.HitBlaster(coord, hasCarpet, directions);
        var flying = directions.Count;
        foreach (var direction in directions)
            blast.SendWarHead(coord, direction, hit, OnWarHeadFinished);

        void OnWarHeadFinished()
        {
            if (--flying == 0)
                callback();
        }
    }
}

/// <summary>Clears a column.</summary>
public sealed class VerticalBlasterHitSystem(LineBlast blast) : LineBlasterHitSystem([Side.Bottom, Side.Top], blast);

/// <summary>Clears a row.</summary>
public sealed class HorizontalBlasterHitSystem(LineBlast blast) : LineBlasterHitSystem([Side.Right, Side.Left], blast);
