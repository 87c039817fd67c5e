using Pebblemoor.Foundation.Saves;
using Pebblemoor.MapUI.Settings;
using Pebblemoor.MapUI.Town.Guidance.Quests;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.Guidance.Quests;
using Pebblemoor.Town.Guidance.Tutorials;
using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Groups;

namespace Pebblemoor.MapUI.Town.Guidance.Tutorials;

/// <summary>The name: Zori greets the player, asks for a name and answers with it.</summary>
/// <remarks>The name popup is the settings' own; whatever it ends with, confirmed, cancelled or left empty, Zori answers with the
/// name saved then, as plain text.</remarks>
public sealed class TutorialLevel3(
    NameInputPopupController.Factory nameInputFactory, PreferencesManager preferences, AnalyticsEventEmitter analytics) : LevelTutorial
{
    public const float WAIT_TIME = 1;
    public const float MOVING_CAMERA_TIME = 2;
    public const CharacterType Type = CharacterType.Zori;
    public const string GreetingKey = "town-tutorials.name-greeting";

    public static readonly Vector2 ZoriPos = new(-10.62f, 52.78f);

    private const float CloseZoom = 3;
    private static readonly Vector2 BubbleOffset = new(80, -80);
    private static readonly Vector2 CameraAboveZori = new(0, 1);

    private Character? _zori;
    private NameInputPopupController? _nameInputPopup;

    /// <summary>The line of Zori's greeting.</summary>
    public int dialgId { get; set; } = 125;

    public TutorialOverlay overlayPanel { get; private set; } = null!;

    /// <summary>Starts it from its first step, when Zori is in the town.</summary>
    public void StartLevel()
    {
        if (Spawned(Type) is not { } zori)
            return;

        TutorialStarted = true;
        _zori = zori;
        overlayPanel.Show();
        zori.StopMoving(true);

        // Zori may sit with a group at a building: she leaves her seat for good, or she would stay held where the lesson puts her.
        CharacterMindPlacement.Instance?.Release(zori, toWalkways: false);
        zori.SetPosition(ZoriPos);
        zori.IsoSorting = true;
        zori.LookAt(ZoriPos - new Vector2(0, 10));
        zori.Node.Find<QuestClient>()?.HideAndStopRoutine();
        After(WAIT_TIME, () =>
        {
            var target = ZoriPos + CameraAboveZori;
            CameraMotion?.Move(target.X, target.Y, MOVING_CAMERA_TIME, Greet);
            Zoom?.SetZoom(MOVING_CAMERA_TIME, CloseZoom);
        });
    }

    // Zori's bubble comes back only over a quest of hers that stands in a slot; a character without one has no bubble to show.
    private static bool CarriesQuest =>
        QuestManager.Instance is { } quests && QuestsPropertiesDatabase.Instance is { } definitions
        && quests.showingQuests.Any(id => id != -1 && definitions.GetQuest(id).Character == Type);

    protected override void Awake() => overlayPanel = AddOverlay("NameTutorialOverlay");

    // Step 2.
    private void Greet()
    {
        _zori?.Animation.HandShake(null);
        ShowBubble(Line(dialgId), BubbleOffset, TutorialPopUp.Side.Left, AskName, tapCloses: true);
        overlayPanel.Hide();
    }

    // Step 3.
    private void AskName()
    {
        if (_nameInputPopup is { IsDestroyed: false })
            return;
        _nameInputPopup = nameInputFactory.Create();
        _nameInputPopup.SubscribeOnClose(Answer);
    }

    // Step 4.
    private void Answer()
    {
        analytics.Tutorial.T11_NamePopup_Confirm();
        _zori?.Animation.HandShake(null);
        var text = Texts.Get(GreetingKey, preferences.SettingsData.Name);
        ShowBubble((text, Type), BubbleOffset, TutorialPopUp.Side.Left, Done, tapCloses: true);
    }

    // Step 5.
    private void Done()
    {
        RecordDone(TownTutorial.Name);
        if (CarriesQuest)
            _zori?.Node.Find<QuestClient>()?.Show();
        _zori?.ResumeMoving();
        TutorialStarted = false;
        HandBack();
    }
}
