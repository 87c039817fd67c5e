using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>A gift box that flies to a point of the screen, bursts open and lays out what it holds.</summary>
public sealed class RewardBoxController(RewardItemController.Factory rewardItemFactory, string skin) : Rig("map/reward-box", skin)
{
    /// <summary>The share of its size that a large box keeps when it opens.</summary>
    public const float LargeBoxShrink = 0.6f;

    /// <summary>How far in front of its parent an opening box is drawn.</summary>
    public const int OrdersInFront = 5;

    private const float ShrinkSeconds = 0.5f;
    private const float ItemDelay = 2.5f;

    // Today's box hops twice and then sits still for a while, so that the board calls for attention and still comes to rest.
    private const int IdleHops = 2;
    private const float IdleStillSeconds = 4;

    private Routine? _idlePause;
    private bool _isOpened;

    /// <summary>Where on the screen it opens; without one, where it stands.</summary>
    public Vector2? TargetPoint { get; init; }

    /// <summary>What the items are put under; without one, the box.</summary>
    public Node? ItemsParent { get; init; }

    public float ItemScale { get; init; } = 1;

    public void PlayIdleAnimation(bool isFull)
    {
        if (isFull)
            Hop(IdleHops);
    }

    public void IdleRewardBoxAnimation() => Play("idle_closed");

    /// <summary>Calls back once the items are on show. With none, or more than there are badges, it stays closed.</summary>
    public void OpenBoxWithBadge(IReadOnlyList<ShopItem> items, Action? callback, bool isLargeBox)
    {
        if (items.Count is 0 or > RewardBadges.Most)
            return;

        Sorting = EffectiveSorting with { Order = Parent!.EffectiveSorting.Order + OrdersInFront };
        AimAtTarget();
        if (isLargeBox)
        {
            this.TweenValue(Scale.X, Scale.X * LargeBoxShrink, ShrinkSeconds, scale =>
            {
                Scale = new(scale);
                AimAtTarget();
            });
        }

        _isOpened = true;
        _idlePause?.Cancel();
        Play("opening");
        Queue("idle_opened", loop: true);
        RewardBadges.FanOut(this, items.Count);
        After(ItemDelay, () =>
        {
            RewardBadges.Fill(this, items, rewardItemFactory, ItemsParent ?? this, ItemScale);
            callback?.Invoke();
        });
    }

    private void AimAtTarget()
    {
        if (TargetPoint is { } point)
            Aim("target", Stage.Camera.ScreenToWorld(point));
    }

    private void Hop(int left) => Play("idle_closed_today", onComplete: () =>
    {
        if (_isOpened)
            return;
        if (left > 1)
            Hop(left - 1);
        else
            _idlePause = After(IdleStillSeconds, () => Hop(IdleHops));
    });
}
