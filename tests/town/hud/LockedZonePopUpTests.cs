/*
 * Opens the locked zone's popup on a running map and checks the pictures, the HUD's sides, the
 * flow state and who gets the pointer or the back key. SetupPopUp changes the state at once, while
 * pictures and HUD sides take seconds to move, so the tests run the game before they compare
 * positions. Closing works the same way: the state is Map straight away, and the panels and the
 * HUD follow.
 */
namespace Pebblemoor.Tests;

/// <summary>The popup that a tap on a locked zone opens over the map: the HUD gives way to the zone's pictures and comes back.</summary>
public sealed class LockedZonePopUpTests : IDisposable
{
    private readonly GameDriver _game = MapPlayer.Start(20);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cast reaches the panels and pictures of the class, beyond the interface that the map
    /// goes by.
    /// </summary>
    private LockedZonePopUp Popup => (LockedZonePopUp)ILockedZonePopUp.Instance!;

    private MainCanvasController Hud => _game.Get<MainCanvasController>();

    /// <summary>
    /// Zones are counted from 0: levels 5 and 8 belong to zone 0, 18 to zone 1 and 28 to zone 2.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(18, 1)]
    [InlineData(28, 2)]
    [InlineData(5, 0)]
    public void ALevelShowsItsZonesPicturesOnEverySideWithItsNumber(int level, int zone)
    {
        var popup = Popup;
        popup.SetupPopUp(level);
        Assert.Equal(FlowState.LockedZonePopup, StateManager.Instance!.CurrentState);
        _game.Run(4);

        Assert.Equal(Texts.Number(level), popup.XpText.Text);
        Assert.Equal(zone, popup.Index);
        // Only the chosen zone's picture goes to its set place. The others wait outside at 1500,
        // -1500 or 750, so pictures left over from another zone would show up here.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == zone ? popup.RightSidePosition[i].X : 1500), popup.RightSide.Select(X));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == zone ? popup.LeftSidePosition[i].X : -1500), popup.LeftSide.Select(X));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == zone ? popup.UpSidePosition[i].Y : 750), popup.UpSide.Select(Y));
        Assert.Equal((550f, -550f, 200f), (Hud.RightSide.Position.X, Hud.LeftSide.Position.X, Hud.TopSide.Position.Y));
    }

    [Fact]
    public void ThePopupKeepsThePointerFromTheMapAndItsButtonBringsTheHudBackWhereItStoodAtTheStart()
    {
        var play = _game.Find<PlayButtonController>()!;
        // Moved before the popup opens, to tell the two possible targets apart: the side must
        // return to zero, where it stood at the start, and not to 40.
        Hud.RightSide.Position = new(40, 0);
        Popup.SetupPopUp(8);
        _game.Run(0.3f);
        // The map is blocked from early in the opening until the popup is closed, not only once
        // the pictures have arrived.
        Assert.False(_game.CanClick(play));
        _game.Run(2);
        Assert.False(_game.CanClick(play));
        _game.Run(1.5f);

        _game.Click("Close");
        Assert.Equal(FlowState.Map, StateManager.Instance!.CurrentState);
        _game.Run(2.1f);
        // The popup's panels are inactive 2.1 s after the click, and the HUD's sides are home by
        // 3.4 s.
        Assert.False(Popup.LockedZonePanel.IsActive || Popup.Panel.IsActive);
        _game.Run(1.3f);
        Assert.Equal([Vector2.Zero, Vector2.Zero, Vector2.Zero], [Hud.RightSide.Position, Hud.LeftSide.Position, Hud.TopSide.Position]);
        Assert.True(_game.CanClick(play));
    }

    [Fact]
    public void TheBackKeyClosesThePopupOnceItsButtonHasComeAndOnlyThenTheMapAsksToQuit()
    {
        Popup.SetupPopUp(28);
        _game.Run(0.5f);
        // Too early, as the button has not come: the key is swallowed, so the popup stays and the
        // map does not ask to quit either.
        _game.Escape();
        Assert.Equal((FlowState.LockedZonePopup, MetaSceneState.Default), (StateManager.Instance!.CurrentState, _game.MapScreen()));
        _game.Run(2.5f);
        _game.Escape();
        Assert.Equal(FlowState.Map, StateManager.Instance!.CurrentState);
        _game.Run(3);
        Assert.False(Popup.IsActive);
        // With the popup inactive the same key reaches the map, which now asks.
        _game.Escape();
        Assert.Equal(MetaSceneState.ExitConfirmation, _game.MapScreen());
    }

    private static float X(Node node) => node.Position.X;

    private static float Y(Node node) => node.Position.Y;
}
