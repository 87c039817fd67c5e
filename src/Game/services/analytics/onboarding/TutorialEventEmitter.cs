/*
 * Reports each onboarding step to game metrics and, where the attribution service follows the step
 * too, to that service as well. Step methods end in Passed, which takes the attribution call, if
 * there is one, and builds the metrics event from the calling method's name; both go out through
 * the inherited Send. The town's steps are called directly, while EmitCoreTutorial translates a
 * level and tutorial step into the matching method. No state is kept, so calling a method twice
 * reports the step twice.
 */
using System.Runtime.CompilerServices;
using Pebblemoor.Services.Analytics.Facade;
using Pebblemoor.Services.Analytics.Metrics;

namespace Pebblemoor.Services.Analytics.Onboarding;

/// <summary>Reports the onboarding, one operation a step; game metrics knows a step by its operation's name, so never rename one.</summary>
public sealed class TutorialEventEmitter(AttributionTutorialEventEmitter steps, MetricsEventEmitter metrics) : EventCategory
{
    /// <summary>
    /// Goes to attribution only; the first dialogue step below calls it, so a separate call would
    /// send the flag again.
    /// </summary>
    public void EmitTutorialStart() => Send(steps.EmitTutorialStart);

    /// <summary>
    /// Sent by the hammer step of level 9, although later steps are still reported after it.
    /// </summary>
    public void EmitTutorialFinish() => Send(steps.EmitTutorialFinish);

    /// <summary>Reports the step of a level's tutorial that was just passed, counted from 1, if it is one that we follow.</summary>
    public void EmitCoreTutorial(int levelNumber, int tutorialStep)
    {
        // The cases hold method groups, so nothing is sent until the delegate is invoked. Each
        // step method has its own name compiled into its call of Passed, and so the right name is
        // reported even through a delegate. Calling Passed from here would report this method's
        // name instead, cut into "mi" and "CoreTutorial".
        Action? report = (levelNumber, tutorialStep) switch
        {
            (1, 1) => T04_Match3Level01_SimpleMatchTutorial_Passed,
            (2, 1) => T07_Match3Level02_RocketMatchTutorial_Passed,
            (2, 2) => T07_Match3Level02_RocketActivatedTutorial_Passed,
            (3, 1) => T10_Match3Level03_BombMatchTutorial_Passed,
            (3, 2) => T10_Match3Level03_BombActivatedTutorial_Passed,
            (4, 1) => T11_Match3Level04_PaperPlaneMatchTutorial_Passed,
            (4, 2) => T11_Match3Level04_PaperPlaneActivatedTutorial_Passed,
            (5, 2) => T12_Match3Level05_RainbowMatchTutorial_Passed,
            (5, 3) => T12_Match3Level05_RainbowActivatedTutorial_Passed,
            (6, 1) => T13_Match3Level06_Carpet_MatchTutorial_Passed,
            (9, 2) => T15_Match3Level09_InGameBooster_HammerTutorial_Passed,
            (12, 1) => T21_Match3Level12_Cherry_MatchTutorial_Passed,
            (27, 2) => T16_Match3Level27_InGameBooster_SledgehammerTutorial_Passed,
            (31, 1) => T22_Match3Level31_Cookie_MatchTutorial_Passed,
            (36, 2) => T17_Match3Level_InGameBooster_GloveTutorial_Passed,
            (41, 1) => T23_Match3Level41_Portal_MatchTutorial_Passed,
            (51, 1) => T24_Match3Level51_Fish_MatchTutorial_Passed,
            (91, 1) => T24_Match3Level91_Soap_MatchTutorial_Passed,
            _ => null,
        };
        // Pairs without a case are ignored: (5, 1) sends nothing, while (5, 2) reports the rainbow
        // match.
        report?.Invoke();
    }

    /// <summary>
    /// Opens the onboarding: attribution gets the start flag in place of a numbered step, and game
    /// metrics gets step 01 with the name IntroductionDialogue1_Vadud_continue.
    /// </summary>
    public void T01_IntroductionDialogue1_Vadud_continue() => Passed(EmitTutorialStart);
    /// <summary>
    /// A step that passes no attribution call reaches game metrics alone.
    /// </summary>
    public void T01_IntroductionDialogue2_Marisel_continue() => Passed();
    public void T01_IntroductionDialogue3_Reri_continue() => Passed();
    public void T01_IntroductionDialogue4_Reri_continue() => Passed();
    public void T01_IntroductionDialogue5_Vadud_continue() => Passed();
    public void T01_IntroductionDialogue6_Marisel_continue() => Passed();
    /// <summary>
    /// The first numbered step for attribution, after six dialogue steps of which it sees just the
    /// start flag.
    /// </summary>
    public void T01_Welcome() => Passed(steps.T01_Welcome);

    public void T02_UnitItem01_Resort_Select_Area() => Passed(steps.T02_UnitItem01_Resort_Select_Area);
    /// <summary>
    /// Attribution has no step for this button; it goes from selecting the area, 2, to the second
    /// variation, 3.
    /// </summary>
    public void T02_UnitItem01_Resort_BuyButton() => Passed();
    public void T02_UnitItem01_Resort_Select_Variation2() => Passed(steps.T02_UnitItem01_Resort_Select_Variation2);
    public void T02_UnitItem01_Resort_Select_Variation3() => Passed(steps.T02_UnitItem01_Resort_Select_Variation3);
    public void T02_UnitItem01_Resort_ConfirmButton_New() => Passed(steps.T02_UnitItem01_Resort_ConfirmButton_New);

    public void T03_Select_Coin() => Passed(steps.T03_Select_Coin);
    public void T03_Match3Level01_Enter() => Passed(steps.T03_Match3Level01_Enter);
    public void T03_Match3Level01_Info_Play() => Passed(steps.T03_Match3Level01_Info_Play);

    public void T04_Match3Level01_SimpleMatchTutorial_Passed() => Passed(steps.T04_Match3Level01_SimpleMatchTutorial_Passed);

    public void T05_ItemShop_open() => Passed(steps.T05_ItemShop_open);
    public void T05_ItemShop_ReriBeachRoom_buy() => Passed(steps.T05_ItemShop_ReriBeachRoom_buy);
    public void T05_Placement_001ReriBeachRoom_ConfirmButton() => Passed(steps.T05_Placement_001ReriBeachRoom_ConfirmButton);

    /// <summary>
    /// Entering a level is an attribution step for level 1 only; for levels 2 and 3 it goes to game
    /// metrics alone.
    /// </summary>
    public void T06_Match3Level02_Enter() => Passed();
    public void T06_Match3Level02_Info_Play() => Passed(steps.T06_Match3Level02_Info_Play);

    public void T07_Match3Level02_RocketActivatedTutorial_Passed() => Passed(steps.T07_Match3Level02_RocketActivatedTutorial_Passed);
    public void T07_Match3Level02_RocketMatchTutorial_Passed() => Passed(steps.T07_Match3Level02_RocketMatchTutorial_Passed);

    public void T08_ItemShop_002Alachiq_Quest_open() => Passed(steps.T08_ItemShop_002Alachiq_Quest_open);
    public void T08_ItemShop_002Alachiq_ShowButton() => Passed(steps.T08_ItemShop_002Alachiq_ShowButton);
    public void T08_ItemShop_Alachiq_buy() => Passed(steps.T08_ItemShop_Alachiq_buy);
    /// <summary>
    /// The spelling of the name is part of the metrics event, which is
    /// Tutorial:08:Palcement_002Alachiq_RotationButton, so correcting it here would start a
    /// different event.
    /// </summary>
    public void T08_Palcement_002Alachiq_RotationButton() => Passed(steps.T08_Palcement_002Alachiq_RotationButton);
    public void T08_Placement_002Alachiq_ConfirmButton() => Passed(steps.T08_Placement_002Alachiq_ConfirmButton);
    public void T08_ItemShop_002Alachiq_CollectButton() => Passed();

    public void T09_Match3Level03_Enter() => Passed();
    public void T09_Match3Level03_Info_Play() => Passed(steps.T09_Match3Level03_Info_Play);

    public void T10_Match3Level03_BombMatchTutorial_Passed() => Passed(steps.T10_Match3Level03_BombMatchTutorial_Passed);
    public void T10_Match3Level03_BombActivatedTutorial_Passed() => Passed(steps.T10_Match3Level03_BombActivatedTutorial_Passed);

    public void T11_NamePopup_Confirm() => Passed(steps.T11_NamePopup_Confirm);
    /// <summary>
    /// Confirming the name is step 35 for attribution, but cancelling is known to game metrics
    /// only.
    /// </summary>
    public void T11_NamePopup_Cancel() => Passed();
    /// <summary>
    /// The one step that passes its name explicitly, overriding the caller's. Game metrics
    /// therefore knows it by this longer text, and renaming the method would not change its event.
    /// </summary>
    public void T11_Match3Level04_PaperPlaneMatchTutorial_Passed() => Passed(
        steps.T11_Match3Level04_PaperPlaneMatchTutorial_Passed,
        "T11_Match3Level04_PaperPlaneMatchTutorial_Passed_PaperPlaneActivatedTutorial_Passed");
    public void T11_Match3Level04_PaperPlaneActivatedTutorial_Passed() =>
        Passed(steps.T11_Match3Level04_PaperPlaneActivatedTutorial_Passed);

    public void T12_Match3Level05_RainbowMatchTutorial_Passed() => Passed(steps.T12_Match3Level05_RainbowMatchTutorial_Passed);
    /// <summary>
    /// EmitCoreTutorial reports this for the third tutorial step of level 5, though attribution has
    /// no counterpart.
    /// </summary>
    public void T12_Match3Level05_RainbowActivatedTutorial_Passed() => Passed();

    public void T13_Match3Level06_Carpet_MatchTutorial_Passed() => Passed(steps.T13_Match3Level06_Carpet_MatchTutorial_Passed);

    public void T14_UnitItem02_Resort_ConfirmButton() => Passed(steps.T14_UnitItem02_Resort_ConfirmButton);
    /// <summary>
    /// This and the next two tell game metrics how the player got on with the second unit item;
    /// attribution hears only of the confirmation.
    /// </summary>
    public void T14_UnitItem02_Resort_NoCoin() => Passed();
    public void T14_UnitItem02_Resort_Select_Variations() => Passed();
    public void T14_UnitItem02_Resort_Unlock_Tab() => Passed();

    public void T15_Match3Level09_InGameBooster_HammerTutorial_Passed()
    {
        // The finish flag is handed over before the step itself, in a Send of its own. Attribution
        // thus gets two events from this method and game metrics one.
        EmitTutorialFinish();
        Passed(steps.T15_Match3Level09_InGameBooster_HammerTutorial_Passed);
    }

    public void T16_Match3Level27_InGameBooster_SledgehammerTutorial_Passed() =>
        Passed(steps.T16_Match3Level27_InGameBooster_SledgehammerTutorial_Passed);
    /// <summary>
    /// The name carries no level; EmitCoreTutorial sends it for the second tutorial step of level
    /// 36.
    /// </summary>
    public void T17_Match3Level_InGameBooster_GloveTutorial_Passed() => Passed(steps.T17_Match3Level_InGameBooster_GloveTutorial_Passed);
    /// <summary>
    /// This and the next two report a selection, not a passed tutorial step, so EmitCoreTutorial
    /// has no case for them and they must be called directly.
    /// </summary>
    public void T18_Match3Level15_PrePaidBooster_RocketBomb_Selected() =>
        Passed(steps.T18_Match3Level15_PrePaidBooster_RocketBomb_Selected);
    public void T19_Match3Level17_PrePaidBooster_Rainbow_Selected() => Passed(steps.T19_Match3Level17_PrePaidBooster_Rainbow_Selected);
    public void T20_Match3Level21_PrePaidBooster_DoublePlane_Selected() =>
        Passed(steps.T20_Match3Level21_PrePaidBooster_DoublePlane_Selected);
    public void T21_Match3Level12_Cherry_MatchTutorial_Passed() => Passed(steps.T21_Match3Level12_Cherry_MatchTutorial_Passed);
    public void T22_Match3Level31_Cookie_MatchTutorial_Passed() => Passed(steps.T22_Match3Level31_Cookie_MatchTutorial_Passed);
    public void T23_Match3Level41_Portal_MatchTutorial_Passed() => Passed(steps.T23_Match3Level41_Portal_MatchTutorial_Passed);
    public void T24_Match3Level51_Fish_MatchTutorial_Passed() => Passed(steps.T24_Match3Level51_Fish_MatchTutorial_Passed);
    public void T24_Match3Level91_Soap_MatchTutorial_Passed() => Passed(steps.T24_Match3Level91_Soap_MatchTutorial_Passed);

    /// <summary>
    /// Call this straight from a step method and leave out the name, which the compiler fills in.
    /// The name must be a T, two digits, an underscore and the rest: T05_ItemShop_open gives the id
    /// "05" and the name "ItemShop_open". A name shorter than four characters would make the slices
    /// throw. The attribution call is wrapped because it may be null, and then only game metrics
    /// gets an event.
    /// </summary>
    private void Passed(Action? attributionStep = null, [CallerMemberName] string name = "") => Send(
        () => attributionStep?.Invoke(),
        () => metrics.Tutorial.EmitTutorialEvent(stepId: name[1..3], stepName: name[4..]));
}
