using System.Collections.Concurrent;

namespace Pebblemoor.Engine;

/// <summary>
/// Keeps one copy of each channel that rigs have in common. Every skin of a walker keys the same motion, and walkers include the same
/// clips, so that of some 180,000 keys that all rigs in all skins compile, a tenth differ.
/// </summary>
internal sealed class ChannelPool
{
    private readonly ConcurrentDictionary<Keyframe[], Keyframe[]> _keys = new(new SameKeys());
    private readonly ConcurrentDictionary<(int Slot, Keyframe[] Keys), Channel> _channels = new();

    /// <summary>The channel of these keys at the slot, made once.</summary>
    public Channel Share(int slot, Keyframe[] keys)
    {
        var shared = _keys.GetOrAdd(keys, keys);
        return _channels.GetOrAdd((slot, shared), static key => new Channel(key.Slot, key.Keys));
    }

    private sealed class SameKeys : IEqualityComparer<Keyframe[]>
    {
        public bool Equals(Keyframe[]? x, Keyframe[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(Keyframe[] keys)
        {
            var hash = new HashCode();
            foreach (var key in keys)
                hash.Add(key);
            return hash.ToHashCode();
        }
    }
}
