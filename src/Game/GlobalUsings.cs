global using System.Collections.Immutable;
global using Pebblemoor.CoreGame.Board;
