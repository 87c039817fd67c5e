using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>The badges that fan out of an opening chest or gift box; both rigs name their clips and parts alike.</summary>
public static class RewardBadges
{
    /// <summary>The rigs have a fan for each number of rewards up to this.</summary>
    public const int Most = 5;

    private const int Track = 1;

    public static void FanOut(Rig rig, int count)
    {
        rig.Play($"badge_opening_{count}", track: Track);
        rig.Queue($"badges_idle_{count}", track: Track);
    }

    /// <summary>Puts a reward on each badge.</summary>
    public static void Fill(Rig rig, IReadOnlyList<ShopItem> rewards, RewardItemController.Factory factory, Node parent, float scale)
    {
        foreach (var (index, reward) in rewards.Index())
        {
            var badge = parent.Add(new BoneFollower());
            badge.Follow(rig, $"badge{index + 1}");
            factory.Create(reward, badge, parent).Scale = new(scale);
        }
    }
}
