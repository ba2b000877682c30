/*
 * Plays the item unlock screen through its ways in: the progress bar that fills over several
 * openings, the bubble on the gameplay screen, and a story's item lines. Every test makes a run
 * first, because the static shortcuts at the top reach the screen, its items and the preferences
 * through the current instances and would otherwise have nothing to read. Tests arrange item
 * statuses or progress, press buttons by name, wait for the animations, then check statuses,
 * stored progress, logged events or garments worn.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class ItemUnlockTests
{
    /// <summary>
    /// Both waits count from the opening of the screen or from the end of the other wait. A test
    /// that needs the bar filled and the decline button ready adds them up, which makes 5.4
    /// seconds.
    /// </summary>
    const float SecondsToFill = 3.3f, SecondsToNoThanks = 2.1f;

    /// <summary>Both analytics services hear of an item that is got.</summary>
    const int TimesLogged = 2;

    static UIManager Hub => UIManager.Instance;
    static NewItemUnlockScreen Screen => Hub.NewItemUnlockScreen;
    static Wardrobe Items => Screen.ItemDatas;
    static float Progress => Run.Current.Preferences.GetFloat("Item_ProgressValue");

    /// <summary>
    /// Lists the names of the buttons that are on, in the fixed order unlock, get, decline,
    /// whatever order they appeared in. With none on it gives an empty string.
    /// </summary>
    static string Showing() =>
        string.Join(", ", new[] { Screen.UnlockBtnGO, Screen.GetItBtnGO, Screen.NoThanksBtnGO }.Where(button => button.IsOn).Select(b => b.Name));

    /// <summary>
    /// The number of openings is the first at which the steps reach a hundred: 50 × 2 = 100, 34 × 3
    /// = 102, 25 × 4 = 100 and 20 × 5 = 100. Positions 3 and 7 share the step of 20.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 2)]
    [InlineData(1, 34, 3)]
    [InlineData(2, 25, 4)]
    [InlineData(3, 20, 5)]
    [InlineData(7, 20, 5)]
    public void Each_opening_fills_a_step_that_shrinks_with_the_items_position(int position, float step, int openings)
    {
        using var run = new MiniGameRun("- stay");
        // Owned items are passed over, so the item at the wanted position becomes the next one to
        // fill.
        foreach (var earlier in Items.Take(position)) earlier.SetStatus(ItemStatus.Owned);

        // Stops one short of the filling opening. At position 1 it sees 34 and then 68, with the
        // item still not offered.
        for (int opening = 1; opening < openings; opening++)
        {
            Screen.OpenScreen();
            run.Session.Wait(SecondsToFill);
            Assert.Equal((step * opening, $"{(int)MathF.Round(step * opening)}%"), (Progress, Screen.TPercentage.Text));
            Assert.Equal(ItemStatus.NotOffered, Items[position].Status());
        }

        Screen.OpenScreen();
        run.Session.Wait(SecondsToFill);
        // The opening that fills the bar starts the progress again from zero, even when the steps
        // overshoot as 102 does, and clears the percentage text.
        Assert.Equal((0f, ItemStatus.Offered, ""), (Progress, Items[position].Status(), Screen.TPercentage.Text));
        Assert.Equal("Get it, No thanks", Showing());
    }

    [Fact]
    public void The_bubble_and_the_card_name_the_item_in_the_players_language_and_its_records_in_English()
    {
        using var run = new MiniGameRun("- stay");
        LocalizationManager.Instance.ChangeLanguage(Language.Codes.ToList().IndexOf("de"));
        // The item's name is read only after the gameplay screen has been switched on again in the
        // new language.
        Hub.GameplayScreen.SwitchOff();
        Hub.GameplayScreen.SwitchOn();
        Assert.Equal("Fliege", Hub.GameplayScreen.FindBelow<GameplayScreen>()!.TItemName.Text);

        run.Hand.Press("Bubble");
        run.Session.Wait(SecondsToNoThanks);
        run.Skip(AdAnswer.Watched, "Unlock");
        Assert.Equal(("Fliege", ItemStatus.Owned), (Screen.TUnlockType.Text, Items[0].Status()));
        // The event carries the English name although the card has just shown the German one, so
        // records don't split by language.
        Assert.Equal(TimesLogged, run.Logged("GetNewItem:Bow Tie"));
    }

    [Fact]
    public void A_declined_items_progress_carries_to_the_next_and_a_full_bar_can_be_taken()
    {
        using var run = new MiniGameRun("- item\n- item\n- item\n- caption: Told you it suits me.\n- stay");
        run.Session.WaitUntil(() => Screen.Object.IsOn);
        run.Session.Wait(SecondsToFill);
        // The decline button isn't there yet when the bar has filled; it needs the further wait
        // below.
        Assert.Equal("Unlock", Showing());
        run.Session.Wait(SecondsToNoThanks);
        run.Hand.Press("No thanks");

        run.Session.WaitUntil(() => Screen.Object.IsOn);
        run.Session.Wait(SecondsToFill + SecondsToNoThanks);
        // Declining marked the first item as offered, so this opening added the second item's step
        // to the progress kept: 50 + 34 = 84.
        Assert.Equal((ItemStatus.Offered, 84f), (Items[0].Status(), Progress));
        run.Hand.Press("No thanks");

        // 84 and 25 make more than a hundred, so the third opening offers the third item.
        run.Session.WaitUntil(() => Screen.Object.IsOn);
        run.Session.Wait(SecondsToFill);
        run.Hand.Press("Get it");
        Assert.Equal([ItemStatus.Offered, ItemStatus.Offered, ItemStatus.Owned], Items.Take(3).Select(item => item.Status()));
        Assert.Equal(0, Progress);
        Assert.Equal(TimesLogged, run.Logged("GetNewItem:Tuxedo"));

        // The caption follows the third item line, so seeing it proves that taking an item lets
        // the story continue.
        run.Session.WaitUntil(() => Hub.SceneText.Object.IsOn);
        Assert.False(Screen.Object.IsOn);
    }

    [Fact]
    public void Declining_an_owned_item_leaves_it_owned()
    {
        using var run = new MiniGameRun("- stay");
        Items[1].SetStatus(ItemStatus.Owned);
        // Passing an index opens the screen for that item, even one already owned, which the bar
        // would pass over.
        Screen.OpenScreen(1);
        run.Session.Wait(SecondsToNoThanks);
        run.Hand.Press("No thanks");
        Assert.Equal(ItemStatus.Owned, Items[1].Status());
    }

    [Theory]
    [InlineData(AdAnswer.Watched, ItemStatus.Owned, "", false)]
    [InlineData(AdAnswer.ClosedEarly, ItemStatus.NotOffered, "Unlock, No thanks", true)]
    [InlineData(AdAnswer.NoAd, ItemStatus.NotOffered, "Unlock, No thanks", true)]
    public void An_ad_unlocks_the_item_in_the_bubble(AdAnswer answer, ItemStatus status, string buttonsAfter, bool isStillOpen)
    {
        using var run = new MiniGameRun("- stay");
        run.Hand.Press("Bubble");
        Assert.True(Screen.Object.IsOn);
        // Opened from the bubble, the screen shows the item's note in the label that otherwise
        // holds the percentage.
        Assert.Equal((Items[0].ITemName, LocalizationManager.GetText(Items[0].NoteText)), (Screen.TUnlockType.Text, Screen.TPercentage.Text));
        run.Session.Wait(SecondsToNoThanks);

        run.Skip(answer, "Unlock");
        run.Session.Wait(2);
        Assert.Equal((status, isStillOpen), (Items[0].Status(), Screen.Object.IsOn));
        // After a watched ad the screen is closed, so that row's empty button list is never
        // compared.
        if (isStillOpen) Assert.Equal(buttonsAfter, Showing());
        Assert.Equal(answer == AdAnswer.Watched ? TimesLogged : 0, run.Logged("GetNewItem:Bow Tie"));
    }

    [Theory]
    [InlineData(true, "bow-tie")]
    [InlineData(false, "")]
    public void An_item_unlocked_by_an_ad_is_worn_at_once_and_one_taken_from_the_next_scene_on(bool byAd, string wornAtOnce)
    {
        using var run = new MiniGameRun("- stay");
        // Half a bar is there beforehand, so the single opening in the second branch adds 50,
        // reaches 100 and offers the item.
        Preferences.SetFloat("Item_ProgressValue", 50);
        if (byAd)
        {
            run.Hand.Press("Bubble");
            run.Session.Wait(SecondsToNoThanks);
            run.Skip(AdAnswer.Watched, "Unlock");
        }
        else
        {
            Screen.OpenScreen();
            run.Session.Wait(SecondsToFill);
            run.Hand.Press("Get it");
        }
        Assert.Equal(wornAtOnce, string.Join(", ", Worn()));

        // The old controller is kept so that the wait below can tell when another has taken its
        // place.
        var scene = Hub.SceneController;
        Hub.LoadingScreen.SetLoadingScreen("Test");
        run.Session.WaitUntil(() => Hub.SceneController != scene);
        Assert.Equal(["bow-tie"], Worn());
    }

    [Fact]
    public void Items_taken_and_unlocked_are_still_owned_after_a_restart()
    {
        using var data = new TemporaryFolder();
        using (var run = new StoryGame(data: data))
        {
            Items[3].SetStatus(ItemStatus.Owned);
            Items[4].SetStatus(ItemStatus.Offered);
            run.Session.Step();
        }
        // The first run has been disposed by now, so the statuses can only come from the shared
        // data folder.
        using var again = new StoryGame(data: data);
        Assert.Equal([ItemStatus.Owned, ItemStatus.Offered], Items.Skip(3).Take(2).Select(item => item.Status()));
    }

    [Fact]
    public void With_nothing_new_the_first_passed_over_item_comes_back_every_third_time()
    {
        using var run = new MiniGameRun("- stay");
        foreach (var item in Items) item.SetStatus(ItemStatus.Owned);
        // A status is stored under the item's name with this prefix, as the number of its enum
        // value. Item 5 thus becomes the only one not owned.
        Preferences.SetInt($"NI_{Items[5].ITemName}", (int)ItemStatus.Offered);

        // The query is lazy: the six openings take place while the assertion below goes through
        // it, not here.
        var offers = Enumerable.Range(1, 6).Select(_ =>
        {
            Screen.OpenScreen();
            bool isOffered = Screen.Object.IsOn;
            if (isOffered) Assert.Equal((Items[5].ITemName, "Get it, No thanks"), (Screen.TUnlockType.Text, Showing()));
            Screen.CloseScreen();
            return isOffered;
        });
        Assert.Equal([false, false, true, false, false, true], offers);
    }

    [Fact]
    public void The_bubble_leaves_a_waiting_line_waiting_and_a_later_offer_still_lets_the_story_go_on()
    {
        using var run = new MiniGameRun("- cat: A bubble! With a bow tie in it.\n- item\n- caption: Fine. Bow ties are for dogs anyway.\n- stay");
        // The button counts as ready to press once it has grown to nearly its full size.
        run.Session.WaitUntil(() => Hub.NextBtnGO.LocalScale.X > 0.9f);
        var story = Hub.SceneController!.Director;

        run.Hand.Press("Bubble");
        run.Session.Wait(SecondsToNoThanks);
        run.Hand.Press("No thanks");
        run.Session.Wait(1);
        // Closing a screen that the bubble opened must not resume the story, or the cat's line
        // would be skipped before the player pressed on.
        Assert.True(story.IsPaused);

        run.Hand.Press(Hub.NextBtnGO);
        run.Session.WaitUntil(() => Screen.Object.IsOn);
        run.Session.Wait(SecondsToFill + SecondsToNoThanks);
        run.Hand.Press("No thanks");
        run.Session.WaitUntil(() => Hub.SceneText.Object.IsOn);
    }

    [Fact]
    public void A_tapped_bubble_stays_away_for_one_scene()
    {
        using var run = new MiniGameRun("- stay");
        var bubble = Hub.GameplayScreen.Get<GameplayScreen>();
        Assert.True(bubble.BubblePath.Object.IsOn);
        run.Hand.Press("Bubble");
        run.Session.Wait(SecondsToNoThanks);
        run.Hand.Press("No thanks");

        // Switching the gameplay screen off and on stands for a new scene. The first time the
        // bubble is hidden and its label still names the declined item; the second time it returns
        // with the next item. The work is done when the assertion enumerates the query.
        var shown = Enumerable.Range(0, 2).Select(_ =>
        {
            Hub.GameplayScreen.SwitchOff();
            Hub.GameplayScreen.SwitchOn();
            return (bubble.BubblePath.Object.IsOn, bubble.TItemName.Text);
        });
        Assert.Equal([(false, "Bow Tie"), (true, "Sailor Jumper")], shown);
    }

    static Preferences Preferences => Run.Current.Preferences;

    /// <summary>
    /// Reads the names from the children of the running cloth manager at the moment of the call, so
    /// a call after a scene change sees the new scene's cat. It needs a manager to be running.
    /// </summary>
    static string[] Worn() =>
        [.. Run.Current.Running<CatClothManager>().Latest!.Object.Children.Select(garment => garment.Name)];
}
