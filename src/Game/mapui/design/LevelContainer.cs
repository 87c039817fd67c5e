using Pebblemoor.Board.Design;
using Pebblemoor.Board.Levels;
using Pebblemoor.Foundation.Config;

namespace Pebblemoor.MapUI.Design;

/// <summary>Every level's design, in order, read when first asked for.</summary>
public sealed class LevelContainer(ContentStore content, LevelReader reader)
{
    public IReadOnlyList<LevelModel> Levels => field ??=
    [
        .. LevelFiles.NumbersIn(content)
            .Select(number => content.Load(LevelFiles.FileOf(number), text => reader.Read(text, number))),
    ];
}
