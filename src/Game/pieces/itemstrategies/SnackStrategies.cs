using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>The layers of a cookie or a pistachio, which look whole from the third up.</summary>
public abstract class SnackLayerStrategy(ItemFacade snack, int topLayer) : LayerStrategy(snack, topLayer)
{
    private const int Whole = 3;

    protected override void Show(int layer, bool isInitial)
    {
        if (isInitial || layer >= Whole)
            Rest(Math.Min(layer, Whole));
        else
            Peel(layer);
    }
}

/// <summary>A cookie has up to four layers.</summary>
public sealed class CookieLayerStrategy(ItemFacade cookie) : SnackLayerStrategy(cookie, topLayer: 4);

/// <summary>A cookie crumbles.</summary>
public sealed class CookieHitStrategy(ItemFacade cookie) : BreakStrategy(cookie);

/// <summary>A cookie that is a goal crumbles where it stands, like any other.</summary>
public sealed class CookieTargetHitStrategy(ItemFacade cookie) : BreakStrategy(cookie);

/// <summary>A pistachio has up to three layers.</summary>
public sealed class PistachioLayerStrategy(ItemFacade pistachio) : SnackLayerStrategy(pistachio, topLayer: 3);

/// <summary>A pistachio cracks open.</summary>
public sealed class PistachioHitStrategy(ItemFacade pistachio) : BreakStrategy(pistachio);

/// <summary>A pistachio that is a goal cracks where it stands, like any other.</summary>
public sealed class PistachioTargetHitStrategy(ItemFacade pistachio) : BreakStrategy(pistachio);
