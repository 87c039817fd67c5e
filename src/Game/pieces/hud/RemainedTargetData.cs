using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Hud;

/// <summary>A goal that is not reached yet.</summary>
public sealed record RemainedTargetData(TargetItem TargetItem, int Total, int Remained);
