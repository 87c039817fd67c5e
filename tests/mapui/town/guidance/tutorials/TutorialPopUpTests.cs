/*
 * Drives the town's hint bubble directly on a running map and checks its fades, callbacks, taps,
 * size and portraits. A test calls Setup with the text, place, side and callbacks, then Open, and
 * runs game time to see what has happened by then. Callbacks write words into a shared list, whose
 * order and length show when each fired and how often. The test framework builds the class anew
 * for each test, so each has its own game and an empty list.
 */
using Pebblemoor.MapUI.Town.Guidance.Tutorials;
using Pebblemoor.MapUI.Town.Text;
using Pebblemoor.Town.Guidance.Dialogs;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests.MapUI.Town.Guidance.Tutorials;

/// <summary>The hint bubble fades in and out in half a second, calling back after each fade, writes its text out from the right,
/// takes a tap only when it has something to do with it, and counts a tap once.</summary>
public sealed class TutorialPopUpTests : IDisposable
{
    /// <summary>
    /// At level 7 with no tutorial done the conductor starts none, so nothing else uses the bubble.
    /// </summary>
    private readonly GameDriver _game = MapPlayer.Start(7);
    private readonly List<string> _calls = [];

    private static TutorialPopUp Bubble => TutorialPopUp.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBubbleCallsBackOnlyOnceEachFadeIsOverAndWritesItsTextOutMeanwhile()
    {
        Bubble.Setup("سلام دوست من", new(0, 300), TutorialPopUp.Side.Right, onClose: () => _calls.Add("closed"),
            onOpen: () => _calls.Add("opened"));
        // Read between Setup and Open: the check below finds the panel 300 further along Y, so the
        // offset is applied only after this point.
        var place = Bubble.Panel.Position;
        Bubble.Open();
        // 0.4 seconds falls short of the half-second fade and the further 0.2 passes it, so the
        // callback is caught on both sides of its moment.
        _game.Run(0.4f);
        Assert.Empty(_calls);
        Assert.True(Bubble.Panel.IsActiveInTree);
        Assert.Equal(place + new Vector2(0, 300), Bubble.Panel.Position);
        Assert.True(Bubble.RightImage.IsActiveInTree && !Bubble.LeftImage.IsActiveInTree);

        _game.Run(0.2f);
        Assert.Equal(["opened"], _calls);
        Assert.Equal(1, Bubble.Panel.Alpha, 0.01f);
        // The writing may outlast the fade, so the whole text is read only after another second.
        _game.Run(1);
        Assert.Equal("سلام دوست من", Bubble.TextPanel.Find<Label>()!.Text);

        Bubble.Close();
        _game.Run(0.4f);
        Assert.Equal(["opened"], _calls);
        _game.Run(0.2f);
        Assert.Equal(["opened", "closed"], _calls);
        Assert.False(Bubble.Panel.IsActiveInTree);
    }

    [Fact]
    public void ABubbleWithoutATapActionTakesNoTapAndADoubleTapCountsOnce()
    {
        Bubble.Setup("بدون لمس", Vector2.Zero, TutorialPopUp.Side.Left);
        Bubble.Open();
        _game.Run(1);
        Assert.False(_game.CanClick(Bubble.ClickPanel));
        Assert.False(Bubble.TouchScreenText.IsActiveInTree);

        // This Setup replaces the one before while the bubble is still open, and brings the tap
        // action that the first lacked.
        Bubble.Setup("لمس کن", Vector2.Zero, TutorialPopUp.Side.Left, onClose: () => _calls.Add("closed"),
            onclick: () =>
            {
                _calls.Add("tap");
                Bubble.Close();
            }, showTouch: true);
        Bubble.Open();
        _game.Run(1);
        Assert.True(Bubble.TouchScreenText.IsActiveInTree);
        _game.Click(Bubble.ClickPanel);
        // The second click comes with no run between, while the fade that the first began is still
        // under way; it must add neither a tap nor a close.
        _game.Click(Bubble.ClickPanel);
        _game.Run(1);

        Assert.Equal(["tap", "closed"], _calls);
    }

    [Fact]
    public void TwoClosesBothCallBackAndABubbleOpenedDuringAFadeOutStaysUp()
    {
        Bubble.Setup("یک", Vector2.Zero, TutorialPopUp.Side.Left, onClose: () => _calls.Add("first closed"));
        Bubble.Open();
        _game.Run(1);
        Bubble.Close();
        Bubble.Close();
        // Only 0.2 of the fade's 0.5 seconds have passed when the second bubble opens. The full
        // second run afterwards outlasts the remaining 0.3, so a fade left running would have
        // hidden the panel by the checks.
        _game.Run(0.2f);

        Bubble.Setup("دو", Vector2.Zero, TutorialPopUp.Side.Left, onClose: () => _calls.Add("second closed"));
        Bubble.Open();
        _game.Run(1);

        // Both closes report to the callback of the bubble they closed, though another Setup has
        // followed, and the second bubble's callback stays silent.
        Assert.Equal(["first closed", "first closed"], _calls);
        Assert.True(Bubble.Panel.IsActiveInTree);
        Assert.Equal(1, Bubble.Panel.Alpha, 0.01f);
    }

    [Fact]
    public void ALargerTextBoxGrowsTheBubbleUntilItIsReset()
    {
        var (box, bubble) = (Bubble.TextPanel.Size, Bubble.Panel.Size);

        // Resize takes the text box's new size, and the panel grows by the same difference, here
        // 200 by 100. Setup and Open must leave that size alone; only ResetSize brings both back.
        Bubble.Resize(box + new Vector2(200, 100));
        Assert.Equal(bubble + new Vector2(200, 100), Bubble.Panel.Size);
        Bubble.Setup("بزرگ", Vector2.Zero, TutorialPopUp.Side.Left);
        Bubble.Open();
        _game.Run(1);
        Assert.Equal(box + new Vector2(200, 100), Bubble.TextPanel.Find<UiLongTextController>()!.Size);

        Bubble.ResetSize();
        Assert.Equal((box, bubble), (Bubble.TextPanel.Size, Bubble.Panel.Size));
    }

    /// <summary>Each tutorial's line is said by its own speaker, whose portrait the bubble shows, on either side; a text that is no
    /// line is Zori's.</summary>
    [Fact]
    public void ALineShowsItsSpeakersPortraitAndAPlainTextZoris()
    {
        // A speaker other than Zori is needed here, since Zori's portrait would also show if the
        // speaker were ignored.
        var line = DialogBoxDatabase.Instance!.Dialogs.First(static line => line.MainCharacter == CharacterType.Vadud);
        var (text, speaker) = TutorialPopUp.Line(line.Id);
        Bubble.Setup(text, Vector2.Zero, TutorialPopUp.Side.Right, speaker: speaker);
        Bubble.Open();
        _game.Run(1);
        Assert.Equal((line.dialogText, CharacterType.Vadud), (Bubble.Text, Bubble.Speaker));
        Assert.Equal(["town/portraits/vadud", "town/portraits/vadud"], Portraits());

        // ChangeText swaps the speaker on the open bubble at once, without another Setup or Open.
        Bubble.ChangeText("عبدو", CharacterType.Abdu);
        Assert.Equal(["town/portraits/abdu", "town/portraits/abdu"], Portraits());

        // Without a speaker Setup goes back to Zori and does not keep Abdu from the call before.
        Bubble.Setup("زری", Vector2.Zero, TutorialPopUp.Side.Left);
        Assert.Equal(CharacterType.Zori, Bubble.Speaker);
        Assert.Equal(["town/portraits/marisey", "town/portraits/marisey"], Portraits());
    }

    /// <summary>
    /// Gives the left portrait and then the right, including the side that is hidden, so both must
    /// follow the speaker.
    /// </summary>
    private static string[] Portraits() =>
        [.. new[] { Bubble.LeftImage, Bubble.RightImage }.Select(static side => side.Find<Rig>()!.Data.Name)];
}
