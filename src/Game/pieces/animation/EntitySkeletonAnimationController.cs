namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plays a piece's clips.</summary>
public sealed class EntitySkeletonAnimationController
{
    public void Play(string animationName, Action? callback = null, bool loop = false, int track = 0) => throw new NotImplementedException();

    public void AddToPlayList(string animationName, Action? callback = null, bool loop = false, int track = 0) => throw new NotImplementedException();

    public void AddEventCallback(Action callback) => throw new NotImplementedException();

    public void ChangeSortingLayerAndOrder(SortingLayer layer, int order) => throw new NotImplementedException();

    public Sorting GetSortingLayerData() => throw new NotImplementedException();
}
