using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.Inhabitants.WorldCharacter;

/// <summary>The benches beside the town's walkways, as the design data places them.</summary>
public sealed record TownSeats(IReadOnlyList<TownSeats.Seat> Seats)
{
    public const string File = "config/town-seats";

    /// <summary>A bench on a land cell with the walkway in front of it: at a turn of 0 the walkway is the cell at x - 1, and the bench
    /// faces down and to the left of the screen; at 180 it is the cell at y - 1, and the bench faces down and to the right.</summary>
    public sealed record Seat(int X, int Y, int Turn)
    {
        // Where the sitter's feet go on the bench's seat, in cells from the cell's origin, a little back from its middle.
        private const float Back = 0.42f;

        public Point2INT Cell => new(X, Y);

        /// <summary>The walkway cell that the bench faces.</summary>
        public Point2INT Walkway => Turn == 180 ? new(X, Y - 1) : new(X - 1, Y);

        /// <summary>The grid point that the sitter sits on.</summary>
        public Vector2 SeatPoint => Turn == 180 ? new(X + 0.5f, Y + Back) : new(X + Back, Y + 0.5f);

        /// <summary>The grid point that the sitter faces: the middle of the walkway cell.</summary>
        public Vector2 FacingPoint => new(Walkway.x + 0.5f, Walkway.y + 0.5f);

        /// <summary>The bench's picture.</summary>
        public string Art => $"town/decorations/bench-{(Turn == 180 ? 180 : 0)}";
    }
}
