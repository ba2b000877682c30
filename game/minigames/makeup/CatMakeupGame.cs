namespace Mittenvale.Game;

/// <summary>
/// The disguise. The cat turns slowly on its stand while the player sprays it with a finger: white all over, then black dots.
/// A coat is done once more than 65 % of the cat is covered; the second pays 100 coins and leaves the cat in its new coat.
/// </summary>
public sealed class CatMakeupGame : MiniGame
{
    /// <summary>How fast the stool turns the cat: once round in six and a half seconds, so that every side comes by.</summary>
    const float DegreesPerSecond = -55;

    /// <summary>A coat is done at strictly more than this share of the cat's vertices.</summary>
    const float CoveredAbove = 0.65f;

    /// <summary>A vertex counts as painted once its red is above this: the paint is white, and black is bare.</summary>
    const float PaintedRedAbove = 0.9f;

    /// <summary>What the spray materials call the coat that shows where the cat is bare.</summary>
    const string BareCoat = "_TexA";

    const float SecondsToFillBar = 1, SecondsBetweenCoats = 1, SecondsToLeave = 1;

    static readonly Color Bare = new(0, 0, 0, 1), Painted = new(1, 1, 1, 1);

    /// <summary>The mark of the coat that comes next stands out a little.</summary>
    static readonly Vector3 NextMarkScale = new(1.2f, 1.2f, 1);

    readonly Once finish = new();
    Vector3 canAtRest;
    bool InputActive;
    int vertCount, colorCount;

    /// <summary>The game's own camera, through which the finger aims.</summary>
    public required Camera Cam { get; init; }

    /// <summary>The spray's reach: every vertex of the cat inside its box in the world is painted.</summary>
    public required MeshRenderer Spr { get; init; }

    public required MeshRenderer Cat { get; init; }

    /// <summary>What the cat stands on, which turns it.</summary>
    public required SceneObject CatT { get; init; }

    /// <summary>Shows the coat that the cat wore where it is bare, and white fur where it is painted.</summary>
    public required Material WhiteMat { get; init; }

    /// <summary>Shows white fur where it is bare, and the dotted coat where it is painted.</summary>
    public required Material BlackDotMat { get; init; }

    /// <summary>The cat's own material, which every scene shares.</summary>
    public required Material CatMat { get; init; }

    /// <summary>The dotted coat that the cat keeps after the game.</summary>
    public required Texture NewCatTex { get; init; }

    public required SceneObject SprayCanT { get; init; }
    public required ParticleSystem SprayPS { get; init; }

    /// <summary>Goes round for as long as the can sprays.</summary>
    public required SoundChannel Hiss { get; init; }

    /// <summary>Twinkle round the cat as a coat is finished, and cover the last of the old one.</summary>
    public required ParticleSystem Sparkles { get; init; }

    public required SceneObject WhiteDotT { get; init; }
    public required SceneObject BlackDotT { get; init; }
    public required SceneObject Tick1 { get; init; }
    public required SceneObject Tick2 { get; init; }
    public required Graphic Progress { get; init; }

    /// <summary>Which coat is going on: 0 the white, 1 the dots.</summary>
    public int Coat => colorCount;

    /// <summary>The share of the whole cat that the current coat covers, from 0 to 1.</summary>
    public float PaintedShare
    {
        get
        {
            if (vertCount == 0) return 0;
            int painted = 0;
            foreach (var colour in Cat.VertexColors)
                if (colour.R > PaintedRedAbove) painted++;
            return MathF.Min(1, (float)painted / vertCount);
        }
    }

    static SceneObject DragHint => UIManager.Instance.Tutorial.DragTut;

    public void BtnSkip() => Skip.Ask("SkipMinigame:Makeup", GameComplete);

    /// <summary>The last coat is on, or an ad has paid for it.</summary>
    public void GameComplete(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        CatMat.MainTexture = NewCatTex;
        WearNewCoat();
        DragHint.SwitchOff();
        Tick2.SwitchOn();
        InputActive = false;
        Spray(false);
        Sparkles.Play();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        SprayCanT.SwitchOff();
        UIGO.SwitchOff();
        After(SecondsToLeave, Leave, TimeBase.Real);
    }

    protected override void OnCreated()
    {
        finish.Renew();
        GameCamera?.SwitchOff();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        DragHint.SwitchOn();
        Progress.Fill = 0;
        WhiteMat.Textures[BareCoat] = CatMat.MainTexture;
        Cat.Material = WhiteMat;
        SprayPS.StartColor = Painted;
        canAtRest = SprayCanT.LocalPosition;
    }

    protected override void OnEnabled()
    {
        InputActive = true;
        vertCount = Cat.VertexColors.Length;
        Cat.VertexColors.Fill(Bare);
    }

    protected override void OnStep()
    {
        CatT.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(DegreesPerSecond * Time.Delta));
        bool isAiming = InputActive && Pointer.Held && !UIManager.IsPointerOverUIObject();
        if (isAiming && Cam.Pick(Pointer.Position) is { } hit) SprayAt(hit.Point);
        else Spray(false);
    }

    void SprayAt(Vector3 point)
    {
        HapticsManager.Instance.TriggerLightImpact();
        DragHint.SwitchOff();
        Spr.Object.Position = point;
        SprayCanT.Position = point;
        Spray(true);
        Paint();

        float share = PaintedShare;
        Progress.Fill = MathF.Min(1, share / CoveredAbove);
        if (share <= CoveredAbove) return;
        if (colorCount == 0) WhiteDone();
        else GameComplete(true);
    }

    void Paint()
    {
        var reach = Spr.WorldBounds;
        var toWorld = Cat.ToWorld;
        var rest = Cat.Model.Geometry.Mesh.Vertices;
        var colours = Cat.VertexColors;
        for (int i = 0; i < rest.Length; i++)
            if (reach.Contains(Vector3.Transform(rest[i].Position, toWorld))) colours[i] = Painted;
    }

    void Spray(bool isOn)
    {
        if (isOn == SprayPS.IsEmitting) return;
        if (isOn)
        {
            SprayPS.Play();
            Hiss.Play();
        }
        else
        {
            SprayPS.Stop();
            Hiss.Stop();
        }
    }

    void WhiteDone()
    {
        Sparkles.Play();
        SoundManager.Instance.PlayPowerUp();
        Tick1.SwitchOn();
        WhiteDotT.LocalScale = Vector3.One;
        BlackDotT.LocalScale = NextMarkScale;
        Progress.FillTo(1, SecondsToFillBar);
        colorCount = 1;
        SprayCanT.SwitchOff();
        InputActive = false;
        Spray(false);
        Cat.Material = BlackDotMat;
        Cat.VertexColors.Fill(Bare);
        SprayPS.StartColor = Bare;
        After(SecondsBetweenCoats, StartBlack);
    }

    void StartBlack()
    {
        Progress.KillTweens();
        Progress.Fill = 0;
        SprayCanT.LocalPosition = canAtRest;
        SprayCanT.SwitchOn();
        DragHint.SwitchOn();
        InputActive = true;
    }

    /// <summary>The paint gives way to the cat's own material, now in the dotted coat, and its own colours: a pink nose again.</summary>
    void WearNewCoat()
    {
        Cat.Material = CatMat;
        var rest = Cat.Model.Geometry.Mesh.Vertices;
        var colours = Cat.VertexColors;
        for (int i = 0; i < rest.Length; i++) colours[i] = rest[i].Color;
    }

    /// <summary>A disguise is worn with nothing else on, and without the kitten.</summary>
    void Leave()
    {
        Run.Running<CatClothManager>().Latest?.RemoveAll();
        GameCamera?.SwitchOn();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
