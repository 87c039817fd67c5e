namespace Pebblemoor.Services.Analytics.Onboarding;

/// <summary>One step of the onboarding; its source is "meta" in the town and "core" in a level.</summary>
public sealed record TutorialStepAnalyticData(int Step, string Name, string Source, bool IsMandatory = true);
