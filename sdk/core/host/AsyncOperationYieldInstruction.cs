/*
 * Lets a routine wait for a scene to load or unload while listeners follow the progress. The
 * conversion to Wait makes the routine poll IsOver, which reports progress and then answers
 * whether the operation is done. Progress events therefore come from the polling and stop when
 * nobody waits.
 */
namespace Dediviro;

/// <summary>What a routine yields to wait for an operation, and to hear of its progress meanwhile.</summary>
public class AsyncOperationYieldInstruction
{
    const float RelativeTolerance = 1e-6f;

    readonly SceneOperation? asyncOperation;
    float lastCheckedProgress;

    public AsyncOperationYieldInstruction(SceneOperation? asyncOperation)
    {
        if (asyncOperation is null) Log.Error("AsyncOperation that is assigned in the constructor is null. This is not supported.");
        this.asyncOperation = asyncOperation;
    }

    public event Action<float>? ProgressChangedTo;

    public float Progress => asyncOperation?.Progress ?? 0;

    public static implicit operator Wait(AsyncOperationYieldInstruction instruction) => Wait.Until(instruction.IsOver);

    protected virtual void UpdateProgress()
    {
        // The tolerance grows with the values: from 0.5 to 0.9 it is about 0.0000009, so the step
        // of 0.4 is reported. The tiny floor matters when both are 0, since 0 < 0 is false and an
        // unchanged zero would be reported at each poll.
        float tolerance = MathF.Max(RelativeTolerance * MathF.Max(Progress, lastCheckedProgress), 8 * float.Epsilon);
        if (MathF.Abs(Progress - lastCheckedProgress) < tolerance) return;
        lastCheckedProgress = Progress;
        ProgressChangedTo?.Invoke(Progress);
    }

    bool IsOver()
    {
        if (asyncOperation is null) Log.Error("AsyncOperation has to be set in the constructor of the AsyncOperationYieldInstruction.");
        else UpdateProgress();
        // A missing operation gives null, which is not false, so the wait ends at once instead of
        // blocking the routine forever.
        return asyncOperation?.IsDone != false;
    }
}

/// <summary>
/// The load begins when this object is constructed, not when a routine yields it.
/// </summary>
public sealed class WaitForSceneLoad(string sceneName, SceneLoadMode mode = SceneLoadMode.Single)
    : AsyncOperationYieldInstruction(Run.Current.Scenes.Load(sceneName, mode))
{
    public WaitForSceneLoad(int position, SceneLoadMode mode = SceneLoadMode.Single) : this(Run.Current.Scenes.List[position], mode) { }
}

public sealed class WaitForSceneUnload(string sceneName) : AsyncOperationYieldInstruction(Run.Current.Scenes.Unload(sceneName))
{
    public WaitForSceneUnload(int position) : this(Run.Current.Scenes.List[position]) { }

    public WaitForSceneUnload(Scene scene) : this(scene.Name) { }
}
