namespace Pebblemoor.Foundation.Audio;

/// <summary>The idle audio players; more are made when they run out, and none comes back.</summary>
public sealed class AudioManagerPool(Node group, AudioConfigs audioConfigs)
{
    private const int InitialPlayers = 7;

    private readonly Pool<AudioManagerItem> _players = new(group, InitialPlayers, () => new AudioManagerItem(audioConfigs));

    public AudioManagerItem Spawn(AudioItem item)
    {
        var player = _players.Take();
        player.OnSpawned(item);
        return player;
    }
}
