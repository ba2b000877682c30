namespace Mittenvale.Game;

/// <summary>Seconds counted down on screen, once a second from five, while the story runs; at nought the count goes away.</summary>
public sealed class Countdown : Component
{
    const int From = 5;
    const float SecondsToFirstTick = 1, SecondsPerTick = 1;

    int c;

    public required Label tCount { get; init; }

    protected override void OnEnabled()
    {
        c = From;
        tCount.Text = $"{c}";
        Every(SecondsPerTick, Tick, firstAfter: SecondsToFirstTick);
    }

    protected override void OnDisabled() => Cancel(Tick);

    void Tick()
    {
        tCount.Text = $"{--c}";
        if (c > 0) return;
        Cancel(Tick);
        Object.SwitchOff();
    }
}
