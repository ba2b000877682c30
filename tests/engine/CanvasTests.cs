/*
 * Tests layout and input on canvases through a running game. Scenes are built from short texts,
 * Tap, Drag and Type send input and step the game so that it is dealt with, and Watch makes a
 * button write its name into clicks, which the tests then compare. Screen units run from (0, 0) at
 * the bottom left to (1080, 1920) at the top right, so a centred thing lies around (540, 960).
 */
namespace Mittenvale.Tests;

public sealed class CanvasTests : IDisposable
{
    static readonly Vector2 Middle = Screen.Center, Corner = new(5, 5);

    readonly TestRun game = new();
    readonly List<string> clicks = [];

    PlayerInput Input => game.Run.Input;
    Canvases Canvases => game.Run.Canvases;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first box has its middle at (540 + 10, 960 + 20), so it spans 450 to 650 and 930 to
    /// 1030. Stretched, the third takes the screen's width less its margins, 10 to 1080 - 30, and
    /// stands 5 above the bottom. With its pivot on the left, the fourth grows to the right when
    /// scaled.
    /// </summary>
    [Theory]
    [InlineData("Box: {size: [200, 100]}, at: [10, 20]", 450, 930, 650, 1030)]
    [InlineData("Box: {size: 100, anchor: top-left, pivot: top-left}, at: [40, -50]", 40, 1770, 140, 1870)]
    [InlineData("Box: {size: 100, stretch: horizontal, anchor: bottom, pivot: [0, 0], margins: [10, 0, 30, 5]}", 10, 5, 1050, 105)]
    [InlineData("Box: {size: 100, pivot: left}, scale: 2", 540, 860, 740, 1060)]
    [InlineData("tag: boxless", 0, 0, 1080, 1920)]
    public void A_box_is_laid_out_on_the_screen_wherever_its_canvas_hangs(string box, float left, float bottom, float right, float top)
    {
        // The position and scale of the stage must not reach the boxes, which are laid out from
        // the screen.
        var stage = game.Instantiate($$"""{at: 3, scale: 9, children: [{name: UI, Canvas: {}, children: [{name: It, {{box}} }]}]}""");

        Assert.Equal(new Rect(new(left, bottom), new(right, top)), stage.FindChild("UI/It")!.ScreenArea);
    }

    [Fact]
    public void A_button_clicks_only_when_pressed_and_released_over_it_even_while_time_stands_still()
    {
        Time.Scale = 0;
        var button = ShowButton("Play");
        Drag(Middle, Corner);
        Drag(Corner, Middle);
        Assert.Empty(clicks);

        game.Tap(Middle);
        Assert.Same(button.Object, Canvases.Selected);
        // A button that is not interactable still takes the pointer, though it does not click.
        button.Interactable = false;
        game.Tap(Middle);
        Assert.True(Canvases.IsPointerOver);
        (button.Interactable, button.Object.LocalScale) = (true, Vector3.Zero);
        // At scale zero the button has no area left, so the tap goes past it.
        game.Tap(Middle);

        Assert.False(Canvases.IsPointerOver);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void A_screen_on_top_takes_the_press_and_a_hint_does_not()
    {
        var cover = game.Instantiate("{Canvas: {sortOrder: 1}, Panel: {isFlat: true}}");
        // Images and labels let a press through even from the topmost canvas, whereas the panel
        // below them stops it.
        game.Instantiate("{Canvas: {sortOrder: 2}, Image: {sprite: sprites/coin}, Label: {text: Tap!}}");
        ShowButton("Earlier");
        ShowButton("Later");
        game.Tap(Middle);
        Assert.Empty(clicks);

        cover.SwitchOff();
        game.Tap(Middle);
        // Of two canvases with the same order, the one made later is on top.
        Assert.Equal(["Later"], clicks);
    }

    [Fact]
    public void Only_a_system_layer_answers_during_an_interruption_which_also_cancels_a_held_press()
    {
        ShowButton("Game", "sortOrder: 100");
        Input.Press(Middle);
        game.Step();
        using (game.Run.Interrupt())
        {
            // The press was held when the interruption began, so letting go over the button does
            // not count as a click.
            Input.Release(Middle);
            game.Step();
            game.Tap(Middle);
            var popup = ShowButton("Popup", "isSystemLayer: true");
            game.Tap(Middle);
            popup.Object.SwitchOff();
        }
        game.Tap(Middle);

        Assert.Equal(["Popup", "Game"], clicks);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_hides_what_is_outside_it()
    {
        var list = ShowList();
        // The list spans heights 760 to 1160, so tile 5 at 560 to 760 is outside and must not
        // answer.
        game.Tap(new Vector2(440, 700));
        Assert.Empty(clicks);

        Drag(new Vector2(440, 980), new Vector2(440, 1140));
        float whenLetGo = list.Offset;
        game.Step(3);
        game.Tap(new Vector2(440, 980));
        Assert.True(list.Offset > whenLetGo && whenLetGo >= 160);
        Assert.Empty(clicks);

        Input.Scroll(-50);
        game.Play(1);
        // Ten rows of 200 in a view of 400 scroll by 1600 at most, however far the wheel turns,
        // which puts tile 20 at the lower right.
        game.Tap(new Vector2(640, 850));
        list.ScrollTo(list.Object.Children[0]);
        game.Tap(new Vector2(440, 1100));
        Assert.Equal(["20", "1"], clicks);
    }

    [Fact]
    public void A_text_field_edits_at_its_caret_and_takes_composed_text_up_to_its_length()
    {
        var field = game.Instantiate("{Canvas: {}, children: [{Box: {size: [600, 99]}, Label: {}, TextField: {label: ., maxLength: 5}}]}")
            .FindBelow<TextField>()!;
        field.Submit = () => clicks.Add(field.Text);

        // One backspace removes the whole cat, though it is two chars. The composed text appears
        // in the label but not in Text, and Enter does not submit while it is pending.
        Type(new(Key.Text, "<b>🐈"), new(Key.Backspace), new(Key.Home), new(Key.Composition, "ねこ"), new(Key.Enter));
        Assert.Equal(("<b>", "ねこ<b>", 5), (field.Text, field.Label.Text, field.Label.Length));
        Assert.Equal(field.Object.ScreenArea, Canvases.TypingArea);

        // Three of the five places are taken, so two of the four characters fit, and Delete then
        // removes the bracket after the caret.
        Type(new(Key.Text, "猫ちゃん"), new(Key.Delete), new(Key.Enter));
        game.Tap(Corner);
        Type(new Keystroke(Key.Backspace));
        Assert.Equal(["猫ちb>"], clicks);
        Assert.Equal(("猫ちb>", null), (field.Text, Canvases.TypingArea));
    }

    [Fact]
    public void A_joystick_tilts_from_where_it_was_touched_and_rests_when_let_go()
    {
        var stick = game.Instantiate("{Canvas: {}, Joystick: {pad: Pad, knob: Knob}, children: [{name: Pad, children: [{name: Knob}]}]}")
            .Get<Joystick>();
        Input.Press(new Vector2(600, 300));
        Input.MoveTo(new Vector2(300, 700));
        game.Step(2);
        // The pull is (-300, 400), 500 long, and counts as a full tilt: -300 / 500 and 400 / 500.
        Assert.Equal(-0.6, stick.Horizontal, 0.001);
        Assert.Equal(0.8, stick.Vertical, 0.001);

        Input.Release(Corner);
        game.Step();
        Assert.Equal((0, 0, Vector3.Zero), (stick.Horizontal, stick.Vertical, stick.Pad.LocalPosition));
    }

    [Fact]
    public void An_immediate_button_exists_for_as_long_as_it_is_asked_for()
    {
        var overlay = new SceneObject("Overlay").Add(new Overlay(clicks));
        // The button exists once OnGui has asked for it, so a step must come before the tap.
        game.Step();
        game.Tap(new Vector2(100, 100));
        overlay.Enabled = false;
        game.Step();

        Assert.Equal(["Banner"], clicks);
        Assert.Null(Canvases.HitAt(new Vector2(100, 100)));
    }

    [Fact]
    public void An_idle_interface_allocates_nothing()
    {
        ShowList();
        game.Instantiate("{Canvas: {}, Label: {}, TextField: {label: .}}");
        new SceneObject("Overlay").Add(new Overlay(clicks));
        // The first steps may allocate while things are set up; the 60 after them must not.
        game.Step(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    Button ShowButton(string name, string canvas = "") =>
        Watch(game.Instantiate($$"""{Canvas: { {{canvas}} }, children: [{use: screens/parts/button}]}""").FindBelow<Button>()!, name);

    /// <summary>Twenty tiles in two columns, of which two rows show.</summary>
    ScrollList ShowList()
    {
        var list = game.Instantiate("{Canvas: {}, children: [{Box: {size: 400}, ScrollList: {}, Grid: {columns: 2, cell: 200}}]}")
            .FindBelow<ScrollList>()!;
        for (int number = 1; number <= 20; number++) Watch(new SceneObject("Tile", list.Object).Add<Button>(), $"{number}");
        return list;
    }

    Button Watch(Button button, string name)
    {
        button.Click = () => clicks.Add(name);
        return button;
    }

    void Drag(Vector2 from, Vector2 to)
    {
        Input.Press(from);
        Input.Release(to);
        game.Step(2);
    }

    void Type(params Keystroke[] keystrokes)
    {
        foreach (var keystroke in keystrokes) Input.Type(keystroke);
        game.Step();
    }

    sealed class Overlay(List<string> clicks) : Component, IImmediateGui
    {
        public void OnGui(ImmediateGui gui)
        {
            if (gui.Button(new Rect(new(200, 0), new(400, 200)), "Video")) clicks.Add("Video");
            if (gui.Button(new Rect(new(0, 0), new(200, 200)), "Banner")) clicks.Add("Banner");
        }
    }
}
