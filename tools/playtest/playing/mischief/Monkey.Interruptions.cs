namespace Mittenvale.Playtest;

// What breaks into the story: the screens over it, the ads, the window and the restart.
sealed partial class Monkey
{
    /// <summary>An ad that is coming covers the screen within a few steps.</summary>
    const float SecondsForAnAdToCome = 1;

    const float LongestAd = 7, LongestOffline = 4, LongestUnfocused = 2;

    /// <summary>How long a button is given to pop in, once what holds it has opened.</summary>
    const float SecondsToFind = 0.3f;

    const string VideoSign = "sprites/video";

    static readonly string[] Openers = ["Settings button", "Episode button", "Bubble"];

    bool IsAdUp => Session.Run.Input.IsInterrupted && Hand.Find("CloseAd") is not null;

    /// <summary>Opens the settings, the episode list or the item bubble at some moment, and fiddles with what it shows.</summary>
    void Intrude()
    {
        AwaitMoment();
        string name = Openers[random.Next(Openers.Length)];
        foreach (var button in Session.Run.Running<Button>())
            if (button.Object.Name == name)
            {
                TapWhere(button.Object);
                break;
            }
        for (int count = random.Next(4); count > 0; count--)
        {
            Hand.Wait(Between(0.1f, 1));
            PressSomething();
        }
    }

    void ChangeLanguage()
    {
        AwaitMoment();
        if (!TryPress("Settings button") || !TryPress("Current language")) return;
        Hand.Wait(Between(0.1f, 0.6f));
        var languages = Hub.SettingScreen.iLang;
        TryPress(languages[random.Next(languages.Count)].Object.Name);
        while (Hub.SettingScreen.IsRunning && random.Next(4) > 0 && TryPress("Close")) Hand.Wait(Between(0.1f, 0.5f));
    }

    bool TryPress(string name)
    {
        Hand.Wait(SecondsToFind);
        if (Hand.Find(name) is not { } button) return false;
        Tap(button.ScreenArea.Center);
        return true;
    }

    /// <summary>
    /// Asks for an ad, with a button that bears the video sign once the ordinary player has brought one up, and then closes it
    /// early, taps it, or sits it out; or pulls the connection out as it asks, so that the ad fails.
    /// </summary>
    void PlayWithAds()
    {
        if (!IsAdUp)
        {
            double deadline = Session.Seconds + LongestWaitForMoment;
            Player.PlayUntil(() => IsAdUp || AdOffers().Any() || Session.Seconds > deadline);
        }
        if (!IsAdUp && random.Next(3) == 0)
        {
            FailAds();
            return;
        }
        if (!IsAdUp)
        {
            AskForAd();
            for (double until = Session.Seconds + SecondsForAnAdToCome; Session.Seconds < until && !IsAdUp;) Session.Step();
            if (!IsAdUp) return;
        }

        switch (random.Next(5))
        {
            case 0: break;
            case 1: Tap(Anywhere()); break;
            case 2: RestartNow(); return;
            case 3: MinimiseNow(); break;
            default: Hand.Wait(Between(0, LongestAd)); break;
        }
        if (Hand.Find("CloseAd") is { } close) Tap(close.ScreenArea.Center);
    }

    /// <summary>The connection goes as an ad is asked for, so that it cannot show.</summary>
    void FailAds()
    {
        Session.Connection.IsReachable = false;
        AskForAd();
        Hand.Wait(Between(0.1f, LongestOffline));
        if (random.Next(2) == 0) AskForAd();
        Session.Connection.IsReachable = true;
    }

    void AskForAd()
    {
        var offers = AdOffers().ToList();
        if (offers is []) PressSomething();
        else Tap(offers[random.Next(offers.Count)].ScreenArea.Center);
    }

    /// <summary>The buttons that offer an ad, as a player knows them: by the video sign on them.</summary>
    IEnumerable<SceneObject> AdOffers() =>
        Pressable().Where(button => button.Tree().Any(part => part.IsActive && part.Find<Image>()?.Sprite?.Name == VideoSign));

    /// <summary>As the desktop does when its window is minimised and brought back: the run takes no steps in between.</summary>
    void Minimise()
    {
        AwaitMoment();
        MinimiseNow();
    }

    void MinimiseNow()
    {
        Inputs++;
        Session.Run.SetFocus(false);
        Session.Run.SetBackground(true);
        Session.Run.SetBackground(false);
        Session.Run.SetFocus(true);
    }

    /// <summary>Another window takes the keyboard for a moment, while the game goes on behind it.</summary>
    void LoseFocus()
    {
        Inputs++;
        Session.Run.SetFocus(false);
        Hand.Wait(Between(0, LongestUnfocused));
        Session.Run.SetFocus(true);
    }

    void Restart()
    {
        AwaitMoment();
        RestartNow();
    }

    void RestartNow()
    {
        Inputs++;
        romp.Restart();
    }
}
