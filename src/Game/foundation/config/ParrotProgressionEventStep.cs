namespace Pebblemoor.Foundation.Config;

/// <summary>One step of the parrot event: the wins it takes, then the items it plants and the moves it takes away.</summary>
public sealed record ParrotProgressionEventStep(int Iterations, IReadOnlyList<ProgressionEventItem> Items, int MoveDecreaseValue);
