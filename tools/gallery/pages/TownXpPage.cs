namespace Pebblemoor.Tools;

/// <summary>The town's XP over the map: the bar with its gain, its preview and its dialog, the footer and the panel that takes its
/// place, and the level-up popups of a gain of two levels, one after the other.</summary>
public sealed class TownXpPage : IGalleryPage
{
    public void Play(IShots shots)
    {
        using var game = MapPlayer.Start(20, launch: new LaunchOptions
        {
            MapScene = bindings =>
            {
                TownHudInstaller.InstallBindings(bindings);
                bindings.Instance<IZoneLevelUp>(new NoAreas());
            },
        });
        var hud = HUDManager.Instance!;
        hud.XP.AddResource(300);
        game.Run(0.25f);
        shots.Take("town-xp-gain", game.Stage);
        game.Run(3.5f);
        shots.Take("town-xp-bar", game.Stage);

        hud.XpBar.Find<XPSlider>()!.UpdateShopItemXp(120);
        game.Step();
        shots.Take("town-xp-preview", game.Stage);
        game.Run(2.5f);

        var panel = PlacementPanel(hud);
        game.Step();
        hud.footerManager.ChangeFooterDrawer(panel);
        game.Run(1);
        shots.Take("town-footer-panel", game.Stage);
        hud.footerManager.RestoreFooterDrawer(to_footer: true);
        game.Run(1.2f);

        hud.XP.AddResource(PlayerXp.Instance.RemainXpToNextLevel + 700);
        game.Run(0.4f);
        shots.Take("town-levelup-opening", game.Stage);
        game.Run(2);
        shots.Take("town-levelup-reward", game.Stage);
        game.Run(3);
        shots.Take("town-levelup-2", game.Stage);
        game.Tap("LevelUpClose");
        game.Run(1.5f);
        game.Run(0.4f);
        shots.Take("town-levelup-next", game.Stage);
        game.Run(5);
        shots.Take("town-levelup-3", game.Stage);
        game.Tap("LevelUpClose");
        game.Run(1);

        hud.XPDialog.Open();
        game.Run(0.6f);
        shots.Take("town-xp-dialog", game.Stage);
        Rewarded(shots);
    }

    /// <summary>The popup and the dialog of levels that bring items, which the game's rewards do not list yet.</summary>
    private static void Rewarded(IShots shots)
    {
        MetaRewardsData rewards = new([],
        [
            new XpRewardData(2, [new(ResourceType.HammerBooster, 2), new(ResourceType.InfiniteLife, 30), new(ResourceType.Gem, 10)]),
            new XpRewardData(3, [new(ResourceType.RainbowPowerUp, 1), new(ResourceType.HandBooster, 1)]),
        ]);
        using var game = MapPlayer.Start(20, launch: new LaunchOptions
        {
            MapScene = bindings =>
            {
                TownHudInstaller.InstallBindings(bindings);
                bindings.Instance<IZoneLevelUp>(new NoAreas()).Instance(rewards);
            },
        });
        HUDManager.Instance!.XPDialog.Open();
        game.Run(0.6f);
        shots.Take("town-xp-dialog-rewards", game.Stage);
        game.Tap("XpDialogOverlay");
        HUDManager.Instance!.XP.AddResource(480);
        game.Run(5.5f);
        shots.Take("town-levelup-items", game.Stage);
        game.Tap("LevelUpClose");
        game.Run(1);
    }

    /// <summary>A panel of the four buttons that the building layer's placement panel has, to see the footer give way to it.</summary>
    private static UiDrawer PlacementPanel(HUDManager hud)
    {
        var panel = hud.Add(new UiDrawer(MainDirection.DOWN, "PlacementPanel")
        {
            Size = new(640, 170),
            Position = new(-480, 0),
            Offset = 10,
        });
        panel.Add(new Sprite("town/hud/footer") { Fill = Insets.None });
        var buttons = panel.Add(new Row(spacing: 20) { Position = new(0, 16) });
        (string Face, string Icon)[] faces =
            [("kit/round-button-hard", "icons/cross"), ("kit/round-button", "icons/retry"), ("kit/round-button", "icons/coin"),
             ("kit/round-button-green", "icons/tick")];
        foreach (var (face, icon) in faces)
            buttons.Add(new PictureButton(icon, face, icon) { Size = new(120) });
        return panel;
    }

    /// <summary>The zones of a map without the town's land, which have no area to open.</summary>
    private sealed class NoAreas : IZoneLevelUp
    {
        public void OnLevelUp(int level)
        {
        }
    }
}
