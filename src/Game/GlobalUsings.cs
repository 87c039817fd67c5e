global using System.Collections.Immutable;
global using Pebblemoor.Analytics;
global using Pebblemoor.CoreGame.Board;
global using Pebblemoor.MetaScene;
global using Pebblemoor.Services;
global using Pebblemoor.Shop;
