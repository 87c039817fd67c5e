using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Pebblemoor.Desktop;

/// <summary>
/// Decides at which resolutions pictures are painted. A picture is painted when first seen, and again only once it has come to rest at
/// a scale that none of its rasters suits; while it grows or shrinks, or its new raster is being painted, the nearest one is stretched.
/// </summary>
/// <param name="request">Called with each new raster, to have it painted.</param>
/// <param name="tolerance">How far, in octaves, a raster may be too coarse. It may be three times as far too fine.</param>
/// <param name="restFrames">For how many frames a scale must hold to count as being at rest; with 0, nothing is ever stretched.</param>
internal sealed class RasterCache(Action<Raster> request, float tolerance, int restFrames)
{
    private const float TooFineWeight = 1 / 3f;

    // Painting a picture as large as a scene takes many frames, so a slow zoom on one must not pass for a series of rests.
    private const float LargeArea = 500_000;
    private const float LargeRestStep = 0.001f;

    private readonly Dictionary<IPicture, List<Raster>> _rasters = [];
    private readonly HashSet<IPicture> _seen = [];
    private Dictionary<(IPicture, Vector2), int> _wantedNow = [];
    private Dictionary<(IPicture, Vector2), int> _wantedBefore = [];

    /// <summary>Takes in a raster that is being painted before anything has asked for its picture.</summary>
    public void Add(Raster raster) => RastersOf(raster.Picture).Add(raster);

    /// <summary>The raster to draw now. It has no sheet only if none of the picture's has.</summary>
    /// <param name="picture">What is to be drawn.</param>
    /// <param name="scale">Screen pixels to one of its design pixels, as it is shown now.</param>
    /// <param name="naturalScale">The same at its natural size, which is where something that pops in from nothing is heading.</param>
    public Raster Find(IPicture picture, Vector2 scale, float naturalScale)
    {
        var rasters = RastersOf(picture);
        var isFirstSight = _seen.Add(picture);
        var nearest = Nearest(rasters, scale, mustHaveSheet: false);
        if (!Suits(nearest, scale))
        {
            if (IsAtRest(picture, scale))
                nearest = Request(rasters, new Raster(picture, scale));
            else if (Vector2.Max(scale, new Vector2(naturalScale)) is var goal
                && (nearest is null || (isFirstSight && !Suits(Nearest(rasters, goal, mustHaveSheet: false), goal))))
                nearest = Request(rasters, new Raster(picture, goal));
        }

        return nearest.Sheet is null && restFrames > 0 ? Nearest(rasters, scale, mustHaveSheet: true) ?? nearest : nearest;
    }

    public void EndFrame()
    {
        (_wantedBefore, _wantedNow) = (_wantedNow, _wantedBefore);
        _wantedNow.Clear();
    }

    /// <summary>Drops the rasters whose textures are gone.</summary>
    public void Prune()
    {
        foreach (var (picture, rasters) in _rasters)
        {
            if (rasters.RemoveAll(raster => raster.Sheet is { IsDisposed: true }) > 0)
                _seen.Remove(picture);
            if (rasters.Count == 0)
                _rasters.Remove(picture);
        }
    }

    public bool Holds(IPicture picture) => _rasters.ContainsKey(picture);

    private static Raster? Nearest(List<Raster> rasters, Vector2 scale, bool mustHaveSheet)
    {
        Raster? nearest = null;
        foreach (var raster in rasters)
        {
            if ((raster.Sheet is not null || !mustHaveSheet) && (nearest is null || Misfit(raster, scale) < Misfit(nearest, scale)))
                nearest = raster;
        }

        return nearest;
    }

    private static float Misfit(Raster raster, Vector2 scale) =>
        Math.Max(Misfit(raster.Scale.X / scale.X), Misfit(raster.Scale.Y / scale.Y));

    private static float Misfit(float ratio) => ratio < 1 ? -MathF.Log2(ratio) : MathF.Log2(ratio) * TooFineWeight;

    private bool Suits([NotNullWhen(true)] Raster? raster, Vector2 scale) => raster is not null && Misfit(raster, scale) <= tolerance;

    private List<Raster> RastersOf(IPicture picture) => CollectionsMarshal.GetValueRefOrAddDefault(_rasters, picture, out _) ??= [];

    private bool IsAtRest(IPicture picture, Vector2 scale)
    {
        var step = picture.Size.X * picture.Size.Y > LargeArea ? LargeRestStep : tolerance;
        var key = (picture, Vector2.Round(Vector2.Log2(scale) / step));
        return (_wantedNow[key] = _wantedBefore.GetValueOrDefault(key) + 1) > restFrames;
    }

    private Raster Request(List<Raster> rasters, Raster raster)
    {
        rasters.Add(raster);
        request(raster);
        return raster;
    }
}
