/*
 * Builds one portrait place by hand, with a rig, a name plate and its label, and puts a
 * CharacterSkeletonController on it. The constructor and Dispose run around each test case, so no
 * case sees the slot or the game of another. The tests drive the slot with Restart and Setup, then
 * read the result from the rig's animation tracks, the place's sort order and the plate, which
 * Look gathers into one tuple.
 */
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.Tests.Town.Inhabitants.Roster;

/// <summary>A portrait place of the dialog box on the game's own portraits: the mood's clip, the speaker in front with its name, the
/// listener behind with its mouth shut.</summary>
public sealed class PortraitTests : IDisposable
{
    private readonly TownDriver _game = new(bindings => bindings.Single<DatabaseCharacterProperties>());
    private readonly CharacterSkeletonController _slot;
    private readonly Node _place;
    private readonly Node _plate;

    public PortraitTests()
    {
        var canvas = _game.Scene.Add(new Canvas());
        _place = canvas.Add(new Node("place"));
        var rig = _place.Add(new Rig("town/portraits/vadud"));
        _plate = _place.Add(new Node("plate"));
        var name = _plate.Add(new Label("", new TextStyle(40, Color.White)));
        _slot = _place.Attach(new CharacterSkeletonController(rig, _place, name));
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The clip depends on the character as well as on the mood: Sad plays "angry" on Abdu but
    /// "sad" on Vadud. The mood None and the undefined value 42 both end in "normal".
    /// </summary>
    [Theory]
    [InlineData(CharacterType.Abdu, CharacterState.Sad, "angry")]
    [InlineData(CharacterType.Vadud, CharacterState.Sad, "sad")]
    [InlineData(CharacterType.Shirin, CharacterState.LovelyWatch, "love")]
    [InlineData(CharacterType.Zori, CharacterState.LovelyWatch, "romantic")]
    [InlineData(CharacterType.Mehrdad, CharacterState.Proud, "pokerface")]
    [InlineData(CharacterType.Houtan, CharacterState.Proud, "proud")]
    [InlineData(CharacterType.Kid, CharacterState.Happy, "happy")]
    [InlineData(CharacterType.Architect, CharacterState.Thinking, "thinking")]
    [InlineData(CharacterType.Kumar, CharacterState.Singing, "singing")]
    [InlineData(CharacterType.Delroba, CharacterState.Wonder, "surprise")]
    [InlineData(CharacterType.OldMan, CharacterState.Like, "confirm")]
    [InlineData(CharacterType.Lady, CharacterState.Sad2, "sad2")]
    [InlineData(CharacterType.Abdu, CharacterState.None, "normal")]
    [InlineData(CharacterType.Zori, (CharacterState)42, "normal")]
    public void EachMoodPlaysItsClipOnTheCharactersOwnPortrait(CharacterType type, CharacterState mood, string clip)
    {
        _slot.Restart();
        _slot.Setup(type, mood, talking: true);
        _game.Step();

        // The rig was built with Vadud's portrait, so for the others this shows that Setup swapped
        // the skeleton too.
        Assert.Equal(DatabaseCharacterProperties.Instance!.GetCharacter(type).Skeleton, _slot.Graphic.Data.Name);
        Assert.Equal(clip, _slot.Graphic.ClipOn(CharacterSkeletonController.MoodTrack));
    }

    [Fact]
    public void TheSpeakerComesInFrontWithItsNameAndAListenerStaysBehindWithItsMouthShut()
    {
        _slot.Restart();
        _slot.Setup(CharacterType.Zori, CharacterState.Happy, talking: false);
        _game.Step();
        // Order 10 is behind and 11 in front. The third value is the clip on the listening track,
        // which is null for a speaker.
        Assert.Equal((10, false, "no_talk", "happy"), Look());

        _slot.Restart();
        _slot.Setup(CharacterType.Mehrdad, CharacterState.Proud, talking: true);
        _game.Step();
        Assert.Equal((11, true, null, "pokerface"), Look());
        Assert.Equal("مهرداد", _slot.NameText.Text);

        _slot.Restart();
        // Restart alone, with no Setup after it, must take back what the speaker left.
        Assert.Equal((10, false), (_place.Sorting!.Value.Order, _plate.IsActive));
    }

    [Fact]
    public void AMoodThatThePortraitLacksIsLoggedAndTheCharacterIsShownAsUsual()
    {
        // Shirin's record given Vadud's portrait, which has no "love".
        DatabaseCharacterProperties.Instance!.GetCharacter(CharacterType.Shirin).Skeleton = "town/portraits/vadud";

        _slot.Restart();
        // LovelyWatch asks for "love" on Shirin, so the lookup fails on the swapped portrait and
        // "normal" plays instead.
        _slot.Setup(CharacterType.Shirin, CharacterState.LovelyWatch, talking: false);

        _game.ExpectError("has no clip \"love\"");
        Assert.Equal((10, false, "no_talk", "normal"), Look());
    }

    [Fact]
    public void ACharacterWithoutARecordLeavesThePlaceEmpty()
    {
        // The slot still has the rig from the constructor, so it must be switched off, not merely
        // left unchanged.
        _slot.Setup(CharacterType.None, CharacterState.Happy, talking: true);
        _game.Step();

        _game.ExpectError("Character Not Exists!");
        Assert.False(_slot.Graphic.IsActive);
    }

    private (int Order, bool Plate, string? Listening, string? Mood) Look() => (
        _place.Sorting!.Value.Order,
        _plate.IsActive,
        _slot.Graphic.ClipOn(CharacterSkeletonController.ListeningTrack),
        _slot.Graphic.ClipOn(CharacterSkeletonController.MoodTrack));
}
