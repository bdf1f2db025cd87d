using Engine.Core;

namespace Game.Script.QuestionMode;

/// <summary>What the discussion asks of the round countdown it shows when the settings use a time limit.</summary>
internal interface IRoundCountdown
{
    SceneObject SceneObject { get; }

    /// <summary>Sets the action run when the time is up or the round is ended early.</summary>
    void AddListener(Action onCompleted);

    /// <summary>Starts counting down the settings' time limit.</summary>
    void SetupPlayTime();

    /// <summary>Shows the running controls (true) or the paused ones (false).</summary>
    void ActivePlayTimeLimit(bool isActive);
}
