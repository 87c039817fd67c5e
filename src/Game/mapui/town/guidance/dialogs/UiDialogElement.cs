using Pebblemoor.Foundation.Kit;
using Pebblemoor.MapUI.Town.Text;
using Pebblemoor.Town.Inhabitants.Characters;

namespace Pebblemoor.MapUI.Town.Guidance.Dialogs;

/// <summary>The dialog box's panel along the bottom of the screen: the card with the line, the four places where the speakers stand on
/// it, and the skip button in its lower left corner.</summary>
/// <remarks>The places are counted from the right, as the line reads. Each place sorts its speaker in front of the others, behind the
/// card; the name plate, the skip button and the answers above the card sort in front of it.</remarks>
public sealed class UiDialogElement
{
    /// <summary>Drawing orders within the box: the places (10 and 11, set by their controllers) stand behind the card.</summary>
    public const int CardOrder = 12;

    public const int FrontOrder = 13;

    public const float CardHeight = 300;

    /// <summary>How far the panel's bottom edge stands above the screen's.</summary>
    public const float CardBottom = 16;

    /// <summary>Where the middle of a question's answers stands above the screen's bottom edge: clear of the tallest speaker.</summary>
    public const float AnswersHeight = 800;

    private const float CardWidth = 1760;
    private const float PlaceSpacing = 420;

    /// <summary>The line reads from the card's right, and leaves its lower left corner to the skip button.</summary>
    private const float TextWidth = CardWidth - 430;
    private const float PortraitScale = 0.68f;

    /// <summary>A portrait's feet sink this far behind the card's top edge.</summary>
    private const float PortraitSink = 40;

    /// <summary>A listener's portrait is a little darker than the speaker's.</summary>
    public static readonly Color ListenerTint = new(0.6f, 0.62f, 0.72f);

    public UiDialogElement(Node box, Action skip, DatabaseCharacterProperties? roster = null)
    {
        obj = box.Add(new Node("DialogPanel") { Fill = Insets.None });
        obj.Add(new Solid(Palette.Veil.WithAlpha(0.22f)) { Name = "DialogVeil", Fill = Insets.None });
        var cardTop = CardBottom + CardHeight;
        characterSkeletons = [.. Enumerable.Range(0, Utterance.Slots).Select(slot => Place(slot, cardTop - PortraitSink, roster))];
        var card = obj.Add(new Node("Card")
        {
            Anchor = Anchors.Bottom,
            Pivot = Anchors.Bottom,
            Position = new(0, CardBottom),
            Size = new(CardWidth, CardHeight),
            Sorting = new Sorting(box.EffectiveSorting.Layer, CardOrder),
        });
        card.Add(new Sprite("kit/panel") { Fill = Insets.None });
        text = card.Add(new UiLongTextController(new(TextWidth, CardHeight - 110), TextStyles.Body(46))
        {
            Name = "DialogText",
            Anchor = Anchors.TopRight,
            Pivot = Anchors.TopRight,
            Position = new(-110, -58),
        });
        SkipButton = card.Add(new TextButton("DialogSkip", Texts.Get("town-dialogs.skip"), ButtonColor.Blue)
        {
            Anchor = Anchors.BottomLeft,
            Position = new(185, 82),
            Size = new(230, 86),
            Sorting = new Sorting(box.EffectiveSorting.Layer, FrontOrder),
        });
        SkipButton.Wire(skip);
        obj.IsActive = false;
    }

    /// <summary>The panel, whose alpha the transitions fade, with all on it.</summary>
    public Node obj { get; }

    /// <summary>The four places, the first on the right.</summary>
    public IReadOnlyList<CharacterSkeletonController> characterSkeletons { get; }

    public UiLongTextController text { get; }

    public Button SkipButton { get; }

    private CharacterSkeletonController Place(int slot, float feet, DatabaseCharacterProperties? roster)
    {
        var place = obj.Add(new Node($"DialogPlace{slot}")
        {
            Anchor = Anchors.Bottom,
            Position = new((1.5f - slot) * PlaceSpacing, feet),
        });
        var rig = place.Add(new Rig("town/portraits/vadud") { Scale = new(PortraitScale) });
        var plate = place.Add(new Ribbon("", 380)
        {
            Name = "NamePlate",
            Position = new(0, PortraitSink + 10),
            Scale = new(0.8f),
            Sorting = new Sorting(obj.EffectiveSorting.Layer, FrontOrder),
        });
        plate.IsActive = false;
        return place.Attach(new CharacterSkeletonController(rig, place, plate.Label, roster));
    }
}
