namespace Pebblemoor.Services;

/// <summary>Stands in for a screen of another application: it lies over all of the game, and gives one answer as it leaves.</summary>
public abstract class SystemDialog : Canvas
{
    protected const float FadeSeconds = 0.2f;

    private readonly Action<bool> _onAnswer;

    protected SystemDialog(Action<bool> onAnswer)
        : base(SortingLayer.System)
    {
        _onAnswer = onAnswer;
        BlocksPointer = true;
        Alpha = 0;
    }

    protected override void Start() => this.FadeTo(1, FadeSeconds);

    protected void Answer(bool answer)
    {
        if (IgnoresPointer)
            return;
        IgnoresPointer = true;
        IsUpdating = false;
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(Destroy);

        // A frame later, so that the key or click that ended the dialog does not also reach what the answer uncovers.
        Stage.Post(() => _onAnswer(answer));
    }
}
