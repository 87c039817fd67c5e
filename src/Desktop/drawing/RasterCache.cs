using System.Runtime.InteropServices;

namespace Pebblemoor.Desktop;

/// <summary>
/// Decides at which resolutions pictures are painted. A picture is painted when first seen, and again only once it has come to rest at
/// a scale that none of its rasters suits; while it grows or shrinks, the nearest one is stretched.
/// </summary>
/// <param name="request">Called with each new raster, to have it painted.</param>
/// <param name="tolerance">How far, in octaves, a raster may be too coarse. It may be three times as far too fine.</param>
/// <param name="restFrames">For how many frames a scale must hold to count as being at rest.</param>
internal sealed class RasterCache(Action<Raster> request, float tolerance, int restFrames)
{
    private const float TooFineWeight = 1 / 3f;

    // Painting a picture as large as a scene takes many frames, so a slow zoom on one must not pass for a series of rests.
    private const float LargeArea = 500_000;
    private const float LargeRestStep = 0.001f;

    private readonly Dictionary<IPicture, List<Raster>> _rasters = [];
    private Dictionary<(IPicture, Vector2), int> _wantedNow = [];
    private Dictionary<(IPicture, Vector2), int> _wantedBefore = [];

    /// <param name="picture">What is to be drawn.</param>
    /// <param name="scale">Screen pixels to one of its design pixels, as it is shown now.</param>
    /// <param name="naturalScale">The same at its natural size, which is where something that pops in from nothing is heading.</param>
    public Raster Find(IPicture picture, Vector2 scale, float naturalScale)
    {
        var rasters = CollectionsMarshal.GetValueRefOrAddDefault(_rasters, picture, out _) ??= [];
        Raster? nearest = null;
        var leastMisfit = float.MaxValue;
        foreach (var raster in rasters)
        {
            var misfit = Math.Max(Misfit(raster.Scale.X / scale.X), Misfit(raster.Scale.Y / scale.Y));
            if (misfit < leastMisfit && raster.Sheet is not { IsDisposed: true })
                (nearest, leastMisfit) = (raster, misfit);
        }

        if (nearest is not null && leastMisfit <= tolerance)
            return nearest;
        if (IsAtRest(picture, scale))
            return Add(rasters, new Raster(picture, scale));
        return nearest ?? Add(rasters, new Raster(picture, Vector2.Max(scale, new Vector2(naturalScale))));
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
            rasters.RemoveAll(raster => raster.Sheet is { IsDisposed: true });
            if (rasters.Count == 0)
                _rasters.Remove(picture);
        }
    }

    public bool Holds(IPicture picture) => _rasters.ContainsKey(picture);

    private static float Misfit(float ratio) => ratio < 1 ? -MathF.Log2(ratio) : MathF.Log2(ratio) * TooFineWeight;

    private bool IsAtRest(IPicture picture, Vector2 scale)
    {
        var step = picture.Size.X * picture.Size.Y > LargeArea ? LargeRestStep : tolerance;
        var key = (picture, Vector2.Round(Vector2.Log2(scale) / step));
        return (_wantedNow[key] = _wantedBefore.GetValueOrDefault(key) + 1) > restFrames;
    }

    private Raster Add(List<Raster> rasters, Raster raster)
    {
        rasters.Add(raster);
        request(raster);
        return raster;
    }
}
