using Pebblemoor.Board.Config;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Pieces.Obstacles.Basket;

/// <summary>The fish in a basket, one for each of its layers.</summary>
public sealed class AppleBasketController : Component
{
    private const int Capacity = 8;

    private readonly GeneralConfig _generalConfig;
    private readonly Dictionary<int, Rig> _fishes = [];

    public AppleBasketController(Rig basket, int layers, GeneralConfig generalConfig)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layers, Capacity);
        _generalConfig = generalConfig;
        for (var place = Capacity - layers; place < Capacity; place++)
            _fishes[place] = basket.Add(new Rig("obstacles/fish") { Position = basket.LocalPositionOf($"fish-{place}") });
    }

    /// <summary>Flies the fish that leaves when the basket is down to <paramref name="index"/> layers.</summary>
    public void MoveFish(int index, Vector2 position, Action? callback)
    {
        if (!_fishes.Remove(Capacity - 1 - index, out var fish))
            return;

        fish.Aim(TargetBoneController.Bone, position);
        fish.Sorting = _generalConfig.OverUISortingLayer;
        fish.Play("fish", onComplete: () =>
        {
            fish.Destroy();
            callback?.Invoke();
        });
    }

    /// <summary>Moves the fish that are still in the basket.</summary>
    public void ChangeFishesSortingLayer(SortingLayer layer, int order)
    {
        foreach (var fish in _fishes.Values)
            fish.Sorting = new Sorting(layer, order);
    }

    internal void HideWaitingFishes()
    {
        foreach (var fish in _fishes.Values)
            fish.ScaleTo(0, 0.2f, Ease.InBack);
    }
}
