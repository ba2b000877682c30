using System.Globalization;

namespace Vantrel.QuickLane;

/// <summary>How the texts of parameters are read. Each switch has its own idea of whether case matters.</summary>
static class Setting
{
    extension(string text)
    {
        public bool IsTrue => text == "TRUE";
        public bool IsTrueInAnyCase => text.Equals("TRUE", StringComparison.OrdinalIgnoreCase);

        public float? AsSeconds => float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds)
            ? seconds
            : null;
    }
}
