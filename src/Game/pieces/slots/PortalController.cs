namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A portal's view.</summary>
public sealed class PortalController;
