namespace Mittenvale.Playtest;

/// <summary>What the hub's hint hands are showing, as a player would read them.</summary>
static class Hints
{
    /// <summary>The way that a swipe hint points, once its hand has drawn the whole arrow.</summary>
    public static SwipeDirection? Shown() => Enum.GetValues<SwipeDirection>().Cast<SwipeDirection?>().FirstOrDefault(way =>
        UIManager.Instance.Tutorial.SwipeHint(way!.Value) is { IsRunning: true, Arrow.Fill: >= 1 });
}
