using System.Runtime.InteropServices;

namespace Pebblemoor.Engine;

/// <summary>One frame's picture, back to front. Keep it and fill it again, and drawing allocates nothing.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    // The sorting's rank above the command's index: sorting these keeps equals in tree order and moves no command.
    private readonly List<long> _order = [];

    public int Count => _commands.Count;

    public ref readonly DrawCommand this[int index] => ref CollectionsMarshal.AsSpan(_commands)[(int)_order[index]];

    internal void Clear()
    {
        _commands.Clear();
        _order.Clear();
    }

    internal void Add(in DrawCommand command, Sorting sorting)
    {
        _order.Add(((long)sorting.Rank << 32) | (uint)_commands.Count);
        _commands.Add(command);
    }

    internal void Sort() => _order.Sort();
}
