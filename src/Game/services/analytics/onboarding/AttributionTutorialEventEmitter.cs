/*
 * Reports onboarding progress to the attribution service. A method named after a step passes a
 * fixed number to Step, which looks up that step's record and hands it to EmitTutorial; the start
 * and finish go through Flag instead, each with its own event token. Nothing here remembers what
 * was sent, so order and repetition are up to the caller.
 */
using Pebblemoor.Services.Analytics.Attribution;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Onboarding;

/// <summary>The onboarding as the attribution service sees it: numbered steps between a start flag and a finish flag.</summary>
public sealed class AttributionTutorialEventEmitter(AttributionEventHelper helper)
{
    /// <summary>
    /// The steps share one event token and are told apart by their parameters. The name, the step
    /// number and the mandatory mark come from the record, while the record's Source is not sent.
    /// The literals, with their spelling, are data that the service receives, so changing one
    /// changes the reported values.
    /// </summary>
    public void EmitTutorial(TutorialStepAnalyticData data) => helper.TrackAttributionEvent(
        TutorialEventToken,
        helper.GetFeatureParameters("onboarding").With(
            ("page_name", data.Name),
            ("activity_type", data.IsMandatory ? "mandatory" : "skipable"),
            ("activity_step", data.Step),
            ("activity_name", "tutorial")));

    /// <summary>
    /// Start and finish share the flag type "onboarding" and differ in token and flag name.
    /// </summary>
    public void EmitTutorialStart() => Flag(TutorialStartEventToken, "tutorial_start");

    public void EmitTutorialFinish() => Flag(TutorialFinishEventToken, "tutorial_finish");

    public void T01_Welcome() => Step(1);
    public void T02_UnitItem01_Resort_Select_Area() => Step(2);
    public void T02_UnitItem01_Resort_Select_Variation2() => Step(3);
    public void T02_UnitItem01_Resort_Select_Variation3() => Step(4);
    public void T02_UnitItem01_Resort_ConfirmButton_New() => Step(5);
    public void T03_Select_Coin() => Step(6);
    public void T03_Match3Level01_Enter() => Step(7);
    public void T03_Match3Level01_Info_Play() => Step(8);
    public void T04_Match3Level01_SimpleMatchTutorial_Passed() => Step(9);
    /// <summary>
    /// The numbers are keys, not a running count: 10 and 11 are skipped between T04 and T05. A new
    /// step needs a number of its own and must not shift the others.
    /// </summary>
    public void T05_ItemShop_open() => Step(12);
    public void T05_ItemShop_ReriBeachRoom_buy() => Step(13);
    public void T05_Placement_001ReriBeachRoom_ConfirmButton() => Step(14);
    public void T06_Match3Level02_Info_Play() => Step(15);
    public void T07_Match3Level02_RocketActivatedTutorial_Passed() => Step(17);
    public void T07_Match3Level02_RocketMatchTutorial_Passed() => Step(19);
    public void T08_ItemShop_002Alachiq_Quest_open() => Step(21);
    public void T08_ItemShop_002Alachiq_ShowButton() => Step(22);
    public void T08_ItemShop_Alachiq_buy() => Step(23);
    public void T08_Palcement_002Alachiq_RotationButton() => Step(24);
    public void T08_Placement_002Alachiq_ConfirmButton() => Step(25);
    public void T09_Match3Level03_Info_Play() => Step(26);
    public void T10_Match3Level03_BombMatchTutorial_Passed() => Step(28);
    public void T10_Match3Level03_BombActivatedTutorial_Passed() => Step(30);
    public void T11_NamePopup_Confirm() => Step(35);
    public void T11_Match3Level04_PaperPlaneMatchTutorial_Passed() => Step(39);
    public void T11_Match3Level04_PaperPlaneActivatedTutorial_Passed() => Step(41);
    public void T12_Match3Level05_RainbowMatchTutorial_Passed() => Step(48);
    public void T13_Match3Level06_Carpet_MatchTutorial_Passed() => Step(53);
    public void T14_UnitItem02_Resort_ConfirmButton() => Step(60);
    public void T15_Match3Level09_InGameBooster_HammerTutorial_Passed() => Step(67);
    public void T16_Match3Level27_InGameBooster_SledgehammerTutorial_Passed() => Step(86);
    /// <summary>
    /// From here the numbers follow the levels, not the T prefixes: T21 at level 12 is 69, T18 at
    /// level 15 is 70, and this one is 91, between level 31 with 88 and level 41 with 92.
    /// </summary>
    public void T17_Match3Level_InGameBooster_GloveTutorial_Passed() => Step(91);
    public void T18_Match3Level15_PrePaidBooster_RocketBomb_Selected() => Step(70);
    public void T19_Match3Level17_PrePaidBooster_Rainbow_Selected() => Step(73);
    public void T20_Match3Level21_PrePaidBooster_DoublePlane_Selected() => Step(78);
    public void T21_Match3Level12_Cherry_MatchTutorial_Passed() => Step(69);
    public void T22_Match3Level31_Cookie_MatchTutorial_Passed() => Step(88);
    public void T23_Match3Level41_Portal_MatchTutorial_Passed() => Step(92);
    public void T24_Match3Level51_Fish_MatchTutorial_Passed() => Step(98);
    public void T24_Match3Level91_Soap_MatchTutorial_Passed() => Step(100);

    /// <summary>
    /// The number must have an entry in the constants' table. The activity_step that is sent is the
    /// Step of the record found there, so key and record have to agree.
    /// </summary>
    private void Step(int number) => EmitTutorial(AttributionEventConstants.TutorialStepAnalyticData[number]);

    private void Flag(string token, string flagName) =>
        helper.TrackAttributionEvent(token, helper.GetFlagParameters().With(("flag_type", "onboarding"), ("flag_name", flagName)));
}
