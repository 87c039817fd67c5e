namespace Pebblemoor.MapUI.PreLevel;

/// <summary>A popup that shows a <see cref="LevelStatusPopupView"/>: the one before a level, or the one before its retry.</summary>
public interface ILevelStatusPopupController
{
    void OnPlayButtonClick();

    /// <summary>Asks for the video, and calls back once it has been watched to its end.</summary>
    void OnExtraMoveAdButtonClick(Action callback);

    bool HasExtraMoveAdConditions();
}
