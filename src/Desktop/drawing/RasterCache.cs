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

    private readonly Dictionary<IPicture, Entry> _entries = [];
    private Dictionary<(IPicture, Vector2), int> _wantedNow = [];
    private Dictionary<(IPicture, Vector2), int> _wantedBefore = [];
    private bool _isSettling;
    private bool _isWaiting;

    /// <summary>Whether every picture of the last frame was shown at a resolution that suits it, so later ones would look alike.</summary>
    public bool IsSettled { get; private set; } = true;

    /// <summary>
    /// Whether the last frame stretched a picture of which a raster that suits it better is being painted, so that frames must go on
    /// till it is there. If not, what it stretched is painted for its scale only once it has held that scale for some frames.
    /// </summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Takes in a raster that is being painted before anything has asked for its picture.</summary>
    public void Add(Raster raster) => EntryOf(raster.Picture).Rasters.Add(raster);

    /// <summary>The raster to draw now. It has no sheet only if there is no other to stretch meanwhile.</summary>
    /// <param name="picture">What is to be drawn.</param>
    /// <param name="scale">Screen pixels to one of its design pixels, as it is shown now.</param>
    /// <param name="naturalScale">The same at its natural size, which is where something that pops in from nothing is heading.</param>
    public Raster Find(IPicture picture, Vector2 scale, float naturalScale)
    {
        var entry = EntryOf(picture);
        var octaves = Raster.OctavesOf(scale);
        var (nearest, misfit) = entry.Nearest(octaves);
        if (misfit > tolerance)
        {
            var goal = Vector2.Max(scale, new Vector2(naturalScale));
            if (CountRest(picture, octaves) > restFrames)
                nearest = Request(entry, new Raster(picture, scale));
            else if (!entry.IsSeen && entry.Nearest(Raster.OctavesOf(goal)).Misfit > tolerance)
                nearest = Request(entry, new Raster(picture, goal));
        }

        entry.IsSeen = true;
        var shown = nearest!.Sheet is null && restFrames > 0 ? entry.Nearest(octaves, mustHaveSheet: true).Raster ?? nearest : nearest;
        if (Entry.Misfit(shown, octaves) > tolerance)
        {
            _isSettling = true;
            _isWaiting |= shown != nearest;
        }

        return shown;
    }

    public void EndFrame()
    {
        (IsSettled, _isSettling) = (!_isSettling, false);
        (IsWaiting, _isWaiting) = (_isWaiting, false);
        (_wantedBefore, _wantedNow) = (_wantedNow, _wantedBefore);
        _wantedNow.Clear();
    }

    /// <summary>Drops the rasters whose textures are gone.</summary>
    public void Prune()
    {
        foreach (var (picture, entry) in _entries)
        {
            if (entry.Rasters.RemoveAll(raster => raster.Sheet is { IsDisposed: true }) > 0)
                entry.IsSeen = false;
            if (entry.Rasters.Count == 0)
                _entries.Remove(picture);
        }
    }

    public bool Holds(IPicture picture) => _entries.ContainsKey(picture);

    /// <summary>The finest raster of the picture that has been painted, if any.</summary>
    public Raster? Painted(IPicture picture) => _entries.TryGetValue(picture, out var entry)
        ? entry.Rasters.Where(raster => raster.Sheet is not null).MaxBy(raster => raster.Size.X)
        : null;

    /// <summary>Whether the picture has no raster but those kept for good, so that nothing will paint it again soon.</summary>
    public bool HoldsOnlyKept(IPicture picture) =>
        !_entries.TryGetValue(picture, out var entry) || entry.Rasters.TrueForAll(raster => raster.IsKept && raster.Sheet is not null);

    private Entry EntryOf(IPicture picture) => CollectionsMarshal.GetValueRefOrAddDefault(_entries, picture, out _) ??= new Entry();

    // For how many frames in a row, this one included, the picture has been shown at about this scale.
    private int CountRest(IPicture picture, Vector2 octaves)
    {
        var step = picture.Size.X * picture.Size.Y > LargeArea ? LargeRestStep : tolerance;
        var key = (picture, Vector2.Round(octaves / step));
        return _wantedNow[key] = _wantedBefore.GetValueOrDefault(key) + 1;
    }

    private Raster Request(Entry entry, Raster raster)
    {
        entry.Rasters.Add(raster);
        request(raster);
        return raster;
    }

    /// <summary>The rasters of one picture.</summary>
    private sealed class Entry
    {
        public List<Raster> Rasters { get; } = [];

        /// <summary>False while it has only what was painted ahead, or what is left after others were freed.</summary>
        public bool IsSeen { get; set; }

        public (Raster? Raster, float Misfit) Nearest(Vector2 octaves, bool mustHaveSheet = false)
        {
            (Raster? Raster, float Misfit) nearest = (null, float.PositiveInfinity);
            foreach (var raster in Rasters)
            {
                var misfit = Misfit(raster, octaves);
                if ((nearest.Raster is null || misfit < nearest.Misfit) && (raster.Sheet is not null || !mustHaveSheet))
                    nearest = (raster, misfit);
            }

            return nearest;
        }

        public static float Misfit(Raster raster, Vector2 octaves)
        {
            var tooCoarse = octaves - raster.Octaves;
            var misfits = Vector2.MaxNative(tooCoarse, -tooCoarse * TooFineWeight);
            return Math.Max(misfits.X, misfits.Y);
        }
    }
}
