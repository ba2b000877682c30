/*
 * Averages the frame rate in each step, and refreshes the number that OnGui draws only about every
 * 0.4 seconds, so that it stays readable.
 */
using System.Globalization;

namespace Vantrel.QuickLane;

/// <summary>Shows a smoothed frame rate in the bottom right corner.</summary>
public sealed class FPSCounter : Component, IImmediateGui
{
    const float ExpSmoothingFactor = 0.9f, RefreshSeconds = 0.4f;

    float averageFps = 1, timeSinceUpdate;
    string text = "0";

    public int Fps { get; private set; }

    public void OnGui(ImmediateGui gui) => gui.Button(TesterGrid.Cell(column: 4, row: 9), text);

    protected override void OnStep()
    {
        // An average of 50 and a frame of 1/60 second give 0.9 * 50 + 0.1 * 60 = 51.
        averageFps = ExpSmoothingFactor * averageFps + (1 - ExpSmoothingFactor) / Time.RealDelta;
        if (timeSinceUpdate < RefreshSeconds)
        {
            timeSinceUpdate += Time.Delta;
            return;
        }
        (Fps, timeSinceUpdate) = ((int)MathF.Round(averageFps), 0);
        text = Fps.ToString(CultureInfo.InvariantCulture);
    }
}
