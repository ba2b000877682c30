namespace Mittenvale.StandIns;

/// <summary>The creative of a web-view ad: a film, or a picture as a short clip, playing over and over into its picture.</summary>
public sealed class WebViewCreative : Component
{
    public required Image Picture;
    public required VideoPlayer Player;

    bool hasBegun;

    /// <summary>The first frame is on screen.</summary>
    public event Action? Began;

    /// <summary>The file cannot be played.</summary>
    public event Action? Failed;

    /// <param name="width">The picture's size in pixels, which the creative is fitted into.</param>
    public void Play(string path, int width, int height)
    {
        var picture = new RenderTexture(width, height);
        Picture.Sprite = picture;
        Player.IsLooping = true;
        Player.Began += OnBegan;
        Player.Failed += OnFailed;
        Player.Play(path, picture);
    }

    void OnBegan()
    {
        if (hasBegun) return;
        hasBegun = true;
        Began?.Invoke();
    }

    /// <summary>A film that breaks off after it began keeps its last frame.</summary>
    void OnFailed()
    {
        if (!hasBegun) Failed?.Invoke();
    }
}
