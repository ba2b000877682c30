using System.Diagnostics;

namespace Mittenvale.Playtest;

/// <summary>
/// Times each step of a session and weighs what it allocates. At the first line of each scene it lets the player wait, as one
/// who reads slowly, so as to weigh the steps of a settled scene, in which only breathing and idle motion go on. It weighs two
/// spells and keeps the lighter, since something that happens once, such as a hint that pops up, is no steady cost.
/// </summary>
sealed class StepMeter
{
    const float SecondsToSettle = 2, SecondsToWeigh = 1;
    const int Spells = 2;

    readonly Session session;
    readonly HashSet<Scene> weighed = [];
    long began, bytesBefore, ticks, steps;
    (string Scene, long Bytes, int Steps)? weighing;

    public StepMeter(Session session)
    {
        this.session = session;
        session.Stepping += () => (began, bytesBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        session.Stepped += Measure;
    }

    public double MeanMilliseconds => steps == 0 ? 0 : Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds / steps;

    /// <summary>What a step of each settled scene allocates, on average.</summary>
    public Dictionary<string, double> SettledBytesPerStep { get; } = [];

    void Measure()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        ticks += Stopwatch.GetTimestamp() - began;
        steps++;
        if (weighing is var (scene, sum, count)) weighing = (scene, sum + bytes, count + 1);
        else if (IsReading() && weighed.Add(session.Run.Scenes.Active)) Weigh();
    }

    bool IsReading() => First<UIManager>.IfAny is { } hub && hub.NextBtnGO.IsActive && hub.NextBtnGO.LocalScale.X > 0.9f;

    void Weigh()
    {
        session.Wait(SecondsToSettle);
        string scene = session.Run.Scenes.Active.Name;
        for (int spell = 0; spell < Spells; spell++)
        {
            weighing = (scene, 0, 0);
            session.Wait(SecondsToWeigh);
            var (_, bytes, count) = weighing.Value;
            weighing = null;
            SettledBytesPerStep[scene] = Math.Min(SettledBytesPerStep.GetValueOrDefault(scene, double.MaxValue), (double)bytes / count);
        }
    }
}
