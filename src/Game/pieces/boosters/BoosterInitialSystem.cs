using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Hud;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>Shows a booster's description, and lifts its button above the dimming.</summary>
public abstract class BoosterInitialSystem(Booster booster, Lazy<CoreSceneCanvasController> canvas) : ISystem
{
    public void Operate(Action? callback = null) => canvas.Value.Boosters.Raise(booster);
}

/// <summary>Presents the armed hand.</summary>
public sealed class HandBoosterInitialSystem(Lazy<CoreSceneCanvasController> canvas) : BoosterInitialSystem(Booster.Hand, canvas);

/// <summary>Presents the armed sledgehammer.</summary>
public sealed class LineBlastBoosterInitialSystem(Lazy<CoreSceneCanvasController> canvas) : BoosterInitialSystem(Booster.LineBlast, canvas);

/// <summary>Presents the armed hammer.</summary>
public sealed class HammerBoosterInitialSystem(Lazy<CoreSceneCanvasController> canvas) : BoosterInitialSystem(Booster.Hammer, canvas);
