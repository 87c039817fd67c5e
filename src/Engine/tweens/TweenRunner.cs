namespace Pebblemoor.Engine;

/// <summary>Advances a game's tweens, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> PlayingOn(SceneObject target) => _tweens.FindAll(tween => tween.Target == target && tween.IsPlaying);

    /// <summary>Game seconds until the first of them changes anything.</summary>
    public float SecondsUntilChange()
    {
        var soonest = float.PositiveInfinity;
        foreach (var tween in _tweens)
        {
            if (tween.Sequence is null)
                soonest = Math.Min(soonest, tween.SecondsUntilChange);
        }

        return soonest;
    }

    public void Advance(float seconds)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Sequence is null)
                _tweens[i].AdvanceFrame(seconds);
        }

        _tweens.RemoveAll(static tween => !tween.IsPlaying);
    }
}
