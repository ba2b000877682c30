namespace Dediviro;

/// <summary>A question to a plugin. Whoever asks while it is under way waits for the same answer.</summary>
sealed class SharedRequest<T>
{
    Promise<T>? pending;

    public Task<T> Join(Action ask)
    {
        if (pending is not null) return pending.Task;
        var answer = pending = new Promise<T>();
        ask();
        return answer.Task;
    }

    public void Answer(T answer) => Interlocked.Exchange(ref pending, null)?.SetResult(answer);
}
