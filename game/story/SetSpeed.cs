namespace Mittenvale.Game;

/// <summary>Sets how fast the timeline of its object plays.</summary>
public sealed class SetSpeed : Component
{
    /// <summary>The speeds that <see cref="UpdateSpeed"/> steps through.</summary>
    public List<float> Speeds { get; } = [];

    public int CountSpeed { get; set; }

    TimelinePlayer Director => Object.Get<SceneController>().Director;

    /// <summary>Past the end of the list, the speed stays as it is.</summary>
    public void UpdateSpeed()
    {
        if (CountSpeed < Speeds.Count) Director.Speed = Speeds[CountSpeed++];
    }

    public void SetDefaultSpeed() => Director.Speed = 1;

    public void DoubleSpeed() => Director.Speed = 2;

    public void TripleSpeed() => Director.Speed = 3;

    public void BtnFF() => DoubleSpeed();
}
