using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World.Cameras;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>What the shop, quest and name tutorials and the idle nudge share: their blockers and pointers, the lines of the hint
/// bubble, the town's camera, and the hand back to the conductor when a tutorial is done.</summary>
/// <remarks>A tutorial is a component of the conductor's node; its blockers and pointers hang under that node from the moment it wakes,
/// hidden until it shows them.</remarks>
public abstract class LevelTutorial : Component
{
    /// <summary>The blockers over the town and the HUD, under the hint bubble and over the HUD's canvases.</summary>
    public const int OverlayOrder = 10;

    /// <summary>The blocker over the build shop's window, among the popups.</summary>
    public const int OverShopOrder = 5;

    /// <summary>The pointers, over the blockers and the placement panel, under the hint bubble.</summary>
    public const int PointerOrder = 25;

    private Canvas? _pointers;

    public bool TutorialStarted { get; protected set; }

    protected static TutorialPopUp? Bubble => TutorialPopUp.Instance;

    protected static TutorialManager? Conductor => TutorialManager.Instance;

    protected static CameraMotionHandler? CameraMotion => CameraMotionHandler.Instance;

    protected static ZoomHandler? Zoom => ZoomHandler.Instance;

    /// <summary>A line of the conversations and who says it; an empty text, with the table's error in the log, for a line that is
    /// missing.</summary>
    protected static (string Text, CharacterType Speaker) Line(int id) => TutorialPopUp.Line(id);

    /// <summary>Sets the hint bubble up with what is said and the speaker's portrait, and opens it. With <paramref name="tapCloses"/>
    /// a tap on it closes it; without, only the tutorial does. With <paramref name="overShop"/> it stands above the build shop and its
    /// blocker.</summary>
    protected static void ShowBubble(
        (string Text, CharacterType Speaker) said,
        Vector2 offset,
        TutorialPopUp.Side side,
        Action? onClose = null,
        bool tapCloses = false,
        Vector2? size = null,
        bool overShop = false)
    {
        if (Bubble is not { } bubble)
            return;
        bubble.Setup(said.Text, offset, side, onClose, tapCloses ? bubble.Close : null, speaker: said.Speaker);
        if (size is { } box)
            bubble.Resize(box);
        if (overShop)
            bubble.Sorting = new Sorting(SortingLayer.Popup, OverShopOrder + 2);
        bubble.Open();
    }

    protected static void CloseBubble() => Bubble?.Close();

    /// <summary>Records the tutorial done and lets the conductor choose what comes next.</summary>
    protected static void RecordDone(int number) => DatabaseTutorial.Instance?.AddDone(number);

    protected static void HandBack() => Conductor?.Setup();

    /// <summary>The spawned character of the type with its look; null, with an error in the log, when the town has none.</summary>
    protected static Character? Spawned(CharacterType type)
    {
        if (PopulationManager.Instance?.GetCharacter(type) is { } character)
            return character;
        Log.Error($"The town has no {type} for its tutorial.");
        return null;
    }

    /// <summary>Puts a character at a point of the world, facing another, and orders it among the town's figures there.</summary>
    protected static void Place(Character character, Vector2 at, Vector2 facing)
    {
        character.SetPosition(at);
        character.IsoSorting = true;
        character.LookAt(facing);
    }

    protected TutorialOverlay AddOverlay(string name, int order = OverlayOrder) => Node.Add(new TutorialOverlay(name, order));

    /// <summary>A blocker over the build shop's window, which shows only while the shop does.</summary>
    protected TutorialOverlay AddShopOverlay(string name)
    {
        var overlay = AddOverlay(name, OverShopOrder);
        overlay.Sorting = new Sorting(SortingLayer.Popup, OverShopOrder);
        return overlay;
    }

    /// <summary>Shows the blocker in the build shop's window, so that it comes and goes with the shop.</summary>
    protected static void ShowOverShop(TutorialOverlay overlay)
    {
        if (HUDBuildManager.Instance?.popup is { } shop && overlay.Parent != shop)
            shop.Add(overlay);
        overlay.Show();
    }

    /// <summary>Seconds after the shop has filled a card that its strip has come to rest on the tutorial's item, so that the price
    /// lifted from it stays where the card shows it.</summary>
    public const float StripSettles = 0.2f;

    /// <summary>Frames in a row that a control keeps its place on the screen before it counts as still.</summary>
    public const int StillFrames = 3;

    /// <summary>Runs <paramref name="then"/> once <paramref name="control"/> stands still on the screen, and not before
    /// <see cref="StripSettles"/>: the shop's window grows as it opens and its strip scrolls, and a price lifted while they move stays
    /// where it was, small and off its card, with the blocker over everything else. Nothing runs if the control goes first.</summary>
    protected void WhenStill(Node control, Action then) => Node.StartRoutine(Still(control, then));

    private static IEnumerator<Wait> Still(Node control, Action then)
    {
        yield return Wait.Seconds(StripSettles);
        var last = control.ScreenBounds;
        for (var still = 0; still < StillFrames;)
        {
            yield return Wait.Frame;
            if (control.IsDestroyed)
                yield break;
            var now = control.ScreenBounds;
            still = now == last ? still + 1 : 0;
            last = now;
        }

        then();
    }

    protected TutorialPointer AddPointer(string name)
    {
        _pointers ??= Node.Add(new Canvas(SortingLayer.Interface, PointerOrder)
        {
            Name = GetType().Name + "Pointers",
            RaycastsPointer = false,
        });
        return _pointers.Add(new TutorialPointer(name));
    }

    protected static void PointAt(TutorialPointer pointer, Node control) => pointer.PointAt(control.ScreenBounds.Center);

    /// <summary>Points at a control from on it, so that the pointer shows only while the control does, as the placement panel's
    /// buttons, which come with the held building.</summary>
    protected static void PointOn(TutorialPointer pointer, Node control)
    {
        if (pointer.Parent != control)
            pointer.SetParent(control);
        pointer.Position = Vector2.Zero;
        pointer.Show();
    }
}
