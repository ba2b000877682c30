namespace Mittenvale.Playtest;

/// <summary>
/// A restless player, who does anything at all: taps, double-taps, drags and holds anywhere, and types; opens the settings, the
/// episode list and the item bubble in the middle of a line, a game or a fade; changes the language; closes ads early, or
/// loses the connection under them; minimises the window; and starts the game again. Between times the ordinary player carries
/// the story on, so that the mischief reaches its games and screens. Every choice comes from its own seed.
/// </summary>
sealed partial class Monkey(Romp romp, Random random)
{
    /// <summary>How long the ordinary player is given to bring the story to the moment that the monkey waits for.</summary>
    const float LongestWaitForMoment = 12;

    const float LongestHold = 3, LongestDrag = 1, LongestLetAlone = 6;

    /// <summary>Between one gesture and the next.</summary>
    const float LongestPause = 0.5f;

    public int Inputs { get; private set; }

    /// <summary>What it was doing last, such as "a drag".</summary>
    public string Latest { get; private set; } = "";

    Session Session => romp.Session;
    Player Player => romp.Player;
    Hand Hand => romp.Player.Hand;
    static UIManager Hub => UIManager.Instance;

    /// <summary>Makes mischief until it has made this many inputs.</summary>
    public void Play(int inputs)
    {
        var repertoire = Repertoire();
        int total = repertoire.Sum(gesture => gesture.Weight);
        while (Inputs < inputs)
        {
            int roll = random.Next(total);
            var (name, _, act) = repertoire.First(gesture => (roll -= gesture.Weight) < 0);
            Latest = name;
            Session.Album?.Take(name.Replace(' ', '-'));
            act();
            Hand.Wait(random.NextSingle() * LongestPause);
        }
    }

    /// <summary>What it does, and how often, against each other.</summary>
    (string Name, int Weight, Action Act)[] Repertoire() =>
    [
        ("a tap", 6, () => Tap(Anywhere())),
        ("a double tap", 3, DoubleTap),
        ("two buttons at once", 2, PressTwo),
        ("mashing a button", 1, Mash),
        ("a drag", 3, Drag),
        ("a slide off a button", 1, SlideOff),
        ("a hold", 2, Hold),
        ("a press of a button", 6, PressSomething),
        ("typing", 1, TypeSomething),
        ("a turn of the wheel", 1, Scroll),
        ("a screen opened over the story", 4, Intrude),
        ("a change of language", 1, ChangeLanguage),
        ("an ad", 3, PlayWithAds),
        ("minimising", 1, Minimise),
        ("a loss of focus", 1, LoseFocus),
        ("a restart", 1, Restart),
        ("letting the story go on", 5, LetAlone),
    ];

    Vector2 Anywhere() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    float Between(float least, float most) => least + random.NextSingle() * (most - least);

    void Tap(Vector2 point)
    {
        Inputs++;
        Hand.Tap(point);
    }

    /// <summary>Anywhere, or on a button, which is where a second tap can do harm.</summary>
    void DoubleTap()
    {
        var point = random.Next(2) == 0 ? Anywhere() : SomethingToPress()?.ScreenArea.Center ?? Anywhere();
        Tap(point);
        Tap(point);
    }

    /// <summary>One button and then another straight after, as two fingers would, such as both options of a choice.</summary>
    void PressTwo()
    {
        var buttons = Pressable().ToList();
        if (buttons.Count < 2) return;
        var first = buttons[random.Next(buttons.Count)];
        var second = buttons[random.Next(buttons.Count)];
        Tap(first.ScreenArea.Center);
        Hand.Wait(random.Next(3) * Clocks.StepSeconds);
        Tap(second.ScreenArea.Center);
    }

    /// <summary>One button, tapped as fast as a finger can, again and again.</summary>
    void Mash()
    {
        var point = SomethingToPress()?.ScreenArea.Center ?? Anywhere();
        for (int taps = random.Next(3, 10); taps > 0; taps--) Tap(point);
    }

    /// <summary>A finger that comes down on a button, and slides off it before it lifts.</summary>
    void SlideOff()
    {
        if (SomethingToPress() is not { } button) return;
        Inputs++;
        Hand.Drag(button.ScreenArea.Center, Anywhere(), Between(0.1f, LongestDrag));
    }

    void Drag()
    {
        Inputs++;
        Hand.Drag(Anywhere(), Anywhere(), Between(Clocks.StepSeconds, LongestDrag));
    }

    void Hold()
    {
        Inputs++;
        double until = Session.Seconds + Between(0.2f, LongestHold);
        Hand.Hold(until: () => Session.Seconds >= until, Anywhere());
    }

    void Scroll()
    {
        Inputs++;
        Hand.Scroll(random.Next(-5, 6));
    }

    void TypeSomething()
    {
        Keystroke[] keys =
        [
            new(Key.Text, "Mittens"), new(Key.Text, "ß猫🐾"), new(Key.Composition, "ねこ"), new(Key.Backspace), new(Key.Delete),
            new(Key.Left), new(Key.Right), new(Key.Home), new(Key.End), new(Key.Enter), new(Key.Escape),
        ];
        for (int count = random.Next(1, 6); count > 0; count--)
        {
            Inputs++;
            Hand.Type(keys[random.Next(keys.Length)]);
        }
    }

    /// <summary>Presses one of the buttons that can be pressed just now, whatever it does.</summary>
    void PressSomething() => Tap(SomethingToPress()?.ScreenArea.Center ?? Anywhere());

    SceneObject? SomethingToPress()
    {
        var buttons = Pressable().ToList();
        return buttons is [] ? null : buttons[random.Next(buttons.Count)];
    }

    IEnumerable<SceneObject> Pressable()
    {
        foreach (var button in Session.Run.Running<Button>())
            if (Hand.CanPress(button.Object)) yield return button.Object;
    }

    /// <summary>Where a button is, whether it can be pressed or not: whatever covers it then takes the tap.</summary>
    void TapWhere(SceneObject button)
    {
        if (button.ScreenArea is { IsEmpty: false } area) Tap(area.Center);
    }

    /// <summary>Lets the ordinary player carry the story on for a while.</summary>
    void LetAlone()
    {
        double until = Session.Seconds + Between(0.5f, LongestLetAlone);
        Player.PlayUntil(() => Session.Seconds >= until);
    }

    /// <summary>Waits for a line, a game or a fade, while the ordinary player brings the story there; or acts at once.</summary>
    void AwaitMoment()
    {
        Func<bool> moment = random.Next(4) switch
        {
            0 => () => true,
            1 => () => Hub.NextBtnGO.LocalScale.X > 0.5f || Session.Run.Running<SpeechBubble>().Count > 0,
            2 => () => Tactics.Open(Session.Run) is not null,
            _ => () => Hub.FadeScene.FadePlane.Object.IsActive || Hub.LoadingScreen.IsRunning,
        };
        double deadline = Session.Seconds + LongestWaitForMoment;
        Player.PlayUntil(() => moment() || Session.Seconds > deadline);
    }
}
