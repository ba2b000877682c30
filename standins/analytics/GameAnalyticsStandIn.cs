/*
 * Writes game events to analytics.jsonl without parameters; a progression packs its status and
 * levels into the name, so levels "w1" and "l2" end it with ":w1:l2".
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

sealed class GameAnalyticsStandIn(Run run) : IGameAnalytics
{
    const string Service = "gameanalytics";

    public void Initialize() => AnalyticsFile.Append(run, Service, "session_start");

    public void SendDesignEvent(string name) => AnalyticsFile.Append(run, Service, name);

    public void SendProgressionEvent(ProgressionStatus status, string firstLevel, string secondLevel) =>
        AnalyticsFile.Append(run, Service, $"{status}:{firstLevel}:{secondLevel}");
}
