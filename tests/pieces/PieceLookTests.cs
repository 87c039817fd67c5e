/*
 * Calls the strategies and controllers of single pieces directly, without playing a move, then
 * lets game time pass and compares clips, callbacks and visibility. ClipsOf hears only clips that
 * complete after it is called, so it follows the triggering call with no game time in between.
 * Several tests replace a bead and rely on its view being used again, because that is where
 * leftovers of the old bead would show.
 */
namespace Pebblemoor.Tests;

/// <summary>The clips that each kind of piece plays, and the callbacks that the rules wait for.</summary>
public sealed class PieceLookTests
{
    /// <summary>
    /// Clip names have to match letter for letter, "transition_3_to_2_balckberry" included. The
    /// ending of a jelly clip depends on what the jelly covers: a cherry, another item or nothing.
    /// A cookie shows at most three layers, so layers 4 and 3 both rest on idle_3 and the first
    /// transition comes at layer 2.
    /// </summary>
    [Theory]
    [InlineData("box 6", 6, true, "idle_6")]
    [InlineData("box 3", 3, true, "transition_4_to_3 idle_3")]
    [InlineData("chain 2", 1, false, "transition_2_to_1 idle_1")]
    [InlineData("cherry, jelly 3", 2, false, "transition_3_to_2_balckberry idle_2_blackberry")]
    [InlineData("cherry, jelly 2", 1, false, "transition_2_to_1_blackberry idle_1_blackberry")]
    [InlineData("red, jelly 3", 2, false, "transition_3_to_2_item idle_2_item")]
    [InlineData("jelly 6", 5, false, "transition_6_to_5 idle_5")]
    [InlineData("statue", 3, true, "idle_3")]
    [InlineData("statue", 2, false, "transition_3_to_2 idle_2")]
    [InlineData("cookie", 4, true, "idle_3")]
    [InlineData("cookie", 3, false, "idle_3")]
    [InlineData("cookie", 2, false, "transition_3_to_2 idle_2")]
    [InlineData("pistachio", 2, true, "idle_2")]
    [InlineData("ice 1", 1, true, "transition_2_1 idle_1")]
    public void ALayerPlaysItsClips(string piece, int layer, bool isInitial, string clips)
    {
        using var level = PieceBoard.Start("z", $"legend\n  z {piece}");
        // PieceAt returns the uppermost piece, so for "cherry, jelly 3" the layer change goes to
        // the jelly and not to the cherry.
        var view = level.PieceAt(0, 0);

        view.LayerStrategy.ChangeLayer(layer, isInitial);

        Assert.Equal(clips, level.ClipsOf(view.Rig));
    }

    /// <summary>
    /// Each symbol comes with its highest layer. Every layer from there down to 1 must be accepted,
    /// while 0 and one above the top must throw.
    /// </summary>
    [Theory]
    [InlineData("6", 6)]
    [InlineData("J", 6)]
    [InlineData("CJ", 6)]
    [InlineData("X", 2)]
    [InlineData("T", 4)]
    [InlineData("U", 9)]
    [InlineData("K", 4)]
    [InlineData("P", 3)]
    [InlineData("I", 2)]
    public void AKindHasClipsForAllItsLayersRefusesOthersAndGoesAtItsLastHit(string symbol, int topLayer)
    {
        using var level = PieceBoard.Start(symbol);
        var view = level.PieceAt(0, 0);

        for (var layer = topLayer; layer >= 1; layer--)
            view.LayerStrategy.ChangeLayer(layer, isInitial: false);
        Assert.Throws<ArgumentOutOfRangeException>(() => view.LayerStrategy.ChangeLayer(0, isInitial: false));
        Assert.Throws<ArgumentOutOfRangeException>(() => view.LayerStrategy.ChangeLayer(topLayer + 1, isInitial: true));

        view.HitStrategy.Hit();
        level.Game.Run(1);
        // U is the one symbol here that is still in the tree a second after the hit; all the
        // others must be gone by then.
        Assert.Equal(symbol == "U", view.IsActiveInTree);
    }

    [Fact]
    public void ACannedFishBoxShowsItsLayersAndOutlastsAHit()
    {
        using var level = PieceBoard.Start("z z / z z", "legend\n  z canned-fish-box");
        var view = level.PieceAt(0, 0);
        Assert.Equal("idle_4", view.Rig.ClipOn());

        // The clip follows from the layer asked for and not from the one on show: the box goes
        // from idle_4 straight to layer 1, yet plays transition_2_to_1. The hit after it must add
        // no clip.
        view.LayerStrategy.ChangeLayer(1, isInitial: false);
        view.HitStrategy.Hit();

        Assert.Equal("transition_2_to_1 idle_1", level.ClipsOf(view.Rig));
        Assert.True(view.IsActiveInTree);
    }

    [Fact]
    public void ACollectedBeadArcsOverTheInterfaceAndItsViewComesBackFreshInAnotherColour()
    {
        using var level = PieceBoard.Start("ri");
        var bead = level.ItemAt(0, 0);
        // Taken before the flight, as the path is measured from this position and the reused view
        // must return to this sorting.
        var (start, rest) = (bead.WorldPosition, bead.EffectiveSorting);
        var icon = level.Get<TargetData>().TargetItemIconTransform[TargetItem.RedBead].WorldPosition;
        var arrivals = 0;

        bead.TargetHitStrategy.TargetHit(() => arrivals++);
        // The collecting animation moves only the view, so the test empties the cell itself before
        // a new bead is generated there.
        level.Inventory.Item.RemoveItemData(Int2.zero);
        level.Game.Run(0.35f);
        Assert.Equal(SortingLayer.OverInterface, bead.EffectiveSorting.Layer);
        var wayByHere = Vector2.Distance(start, bead.WorldPosition) + Vector2.Distance(bead.WorldPosition, icon);
        // On a straight flight the two distances would add up to the direct one; at least 2
        // percent more proves a curve.
        Assert.True(wayByHere > Vector2.Distance(start, icon) * 1.02f);

        level.Game.RunUntil(() => arrivals == 1);
        // Disposing hands the view back for reuse. The next bead must get this very view and the
        // one after it a different view, so it may be handed out only once.
        bead.itemSpawner.Dispose();
        level.Get<ItemGenerator>().GenerateItem(level.Get<Items>().BlueBead, Int2.zero);
        var another = level.Get<ItemGenerator>().GenerateTemporaryItem(level.Get<Items>().BlueBead, Int2.zero);

        Assert.Same(bead, level.ItemAt(0, 0));
        Assert.NotSame(bead, level.Inventory.Item.GetItem(another).Facade);
        Assert.Equal(("blue", rest), (bead.Rig.Skin, bead.EffectiveSorting));
        // The first bead was iced, and that ice must not show on the blue bead that takes over its
        // view.
        Assert.DoesNotContain(bead.FindAll<ItemAddOnFacade>(), ice => ice.IsActive);
        level.CheckViews();
    }

    [Fact]
    public void ASwellReportsAfterItsBeadIsGoneAndLeavesTheNextBeadAlone()
    {
        using var level = PieceBoard.Start("r");
        var bead = level.ItemAt(0, 0);
        var hasReported = false;

        bead.EntityTransformController.Scale(new Vector2(2), new AnimationConfig { Duration = 0.3f }, () => hasReported = true);
        level.Game.Run(0.1f);
        // The swell lasts 0.3 seconds and the bead is replaced after 0.1. The callback must still
        // come, since a caller may be waiting for it, but the scaling must not carry on in the
        // reused view.
        level.Get<ItemGenerator>().ReplaceItem(level.Get<Items>().BlueBead, Int2.zero);
        level.Game.Run(0.3f);

        Assert.True(hasReported);
        Assert.Same(bead, level.ItemAt(0, 0));
        level.CheckViews();
    }

    [Fact]
    public void OnlyTheLatestRequestIsAnsweredOnceAndItsCallbackMayMakeTheNext()
    {
        using var level = PieceBoard.Start("R");
        var skeleton = level.ItemAt(0, 0).EntitySkeletonAnimationController;
        var heard = new List<string>();

        skeleton.Play("creation", () => heard.Add("replaced"));
        // Queuing this clip drops the callback of "creation", so "replaced" is never heard. The
        // new callback starts another clip from within itself, which must not clear the request
        // that it has just made.
        skeleton.AddToPlayList("bounce_down_1", () => skeleton.Play("Start", () => heard.Add("looped"), loop: true));
        skeleton.AddEventCallback(() => heard.Add("event"));
        level.Game.Run(4);

        // Although Start goes on looping, its callback is heard only once.
        Assert.Equal(["event", "looped"], heard);
    }

    [Fact]
    public void OnlyAPieceThatCarriesAHitParticleReportsItsEnd()
    {
        using var level = PieceBoard.Start("r g");
        // Only the left bead gets a particle. The right one never calls back, so a rule must not
        // wait for a hit particle on a piece without one.
        var particle = level.ItemAt(0, 0).Add(new ParticleSystemController("effects/rocket-impact") { IsActive = false });
        var heard = new List<string>();

        level.ItemAt(0, 0).EntityParticleSystemController.PlayHitParticle(() => heard.Add("carrier"));
        level.ItemAt(1, 0).EntityParticleSystemController.PlayHitParticle(() => heard.Add("bare"));
        Assert.Equal((true, 0), (particle.IsActive, heard.Count));
        level.Game.Run(1.9f);

        Assert.Equal(["carrier"], heard);
        Assert.False(particle.IsActive);
    }

    [Fact]
    public void TheKeyBeadOfAHintLeansAndEndingTheHintDoesNotCutABurstShort()
    {
        using var level = PieceBoard.Start("r g");
        var (key, other) = (level.ItemAt(0, 0), level.ItemAt(1, 0));

        // Both beads get the same arguments. The one standing on the given cell (0, 0) is the key
        // and leans to the right; its neighbour at (1, 0) moves in place.
        key.HintStrategy.ApplyHint(Int2.zero, true, Side.Right);
        other.HintStrategy.ApplyHint(Int2.zero, true, Side.Right);
        Assert.Equal(("hint", "hint_right", "hint_in_place"), (key.Rig.ClipOn(), key.Rig.ClipOn(1), other.Rig.ClipOn(1)));

        // The hit comes before the hint is stopped, because a stop that went back to idle would
        // cut off the burst and the key bead would not be gone in time.
        key.HitStrategy.Hit();
        key.HintStrategy.StopHint();
        other.HintStrategy.StopHint();
        level.Game.Run(0.5f);
        Assert.False(key.IsActive);
        Assert.Equal(("idle_1", null), (other.Rig.ClipOn(), other.Rig.ClipOn(1)));
    }

    [Fact]
    public void ABombKeepsTheDoubleExplosionThatItHasBegun()
    {
        using var level = PieceBoard.Start("B");
        var bomb = level.ItemAt(0, 0);

        bomb.EntitySkeletonAnimationController.Play("explosion_double");
        bomb.HitStrategy.Hit();

        // A single name means that the hit started no explosion of its own: ClipsOf would list any
        // other clip as well. The bomb must still disappear at the end of the clip already
        // playing.
        Assert.Equal("explosion_double", level.ClipsOf(bomb.Rig));
        Assert.False(bomb.IsActive);
    }
}
