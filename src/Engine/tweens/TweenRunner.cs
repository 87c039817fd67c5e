namespace Pebblemoor.Engine;

/// <summary>Advances a game's tweens, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> PlayingOn(SceneObject target) => _tweens.FindAll(tween => tween.Target == target && tween.IsPlaying);

    public void Advance(float seconds)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Sequence is null)
                _tweens[i].Advance(seconds);
        }

        _tweens.RemoveAll(static tween => !tween.IsPlaying);
    }
}
