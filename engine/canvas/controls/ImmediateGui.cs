namespace Mittenvale.Engine;

/// <summary>A component that names its buttons afresh in each step, with no objects of its own: enough for a tester's tools.</summary>
public interface IImmediateGui
{
    void OnGui(ImmediateGui gui);
}

/// <summary>Shows the buttons that were asked for in this step, above all ordinary canvases.</summary>
public sealed class ImmediateGui
{
    const float TypeSize = 32, Gap = 6, Padding = 12, Corner = 28;

    static readonly Color PlateColor = Color.FromBytes(0x6B, 0x5C, 0x8F);

    readonly Run run;
    readonly Action<IImmediateGui> ask;
    readonly List<SceneObject> buttons = [];
    SceneObject? root, clicked;
    int asked;

    internal ImmediateGui(Run run) => (this.run, ask) = (run, owner => owner.OnGui(this));

    /// <param name="area">In the units of the screen, from its bottom left.</param>
    /// <returns>Whether the player clicked it in this step.</returns>
    public bool Button(Rect area, string text)
    {
        if (asked == buttons.Count) buttons.Add(MakeButton());
        var button = buttons[asked++];
        button.LocalPosition = new Vector3(area.Center - Screen.Center, 0);
        button.Get<Box>().Size = area.Size - new Vector2(Gap, Gap + Panel.LipOf(area));
        button.Get<Label>().Text = button.Name = text;
        button.SwitchOn();
        return button == clicked;
    }

    internal void RunPass()
    {
        asked = 0;
        run.Running<IImmediateGui>().Each(ask);
        for (int i = asked; i < buttons.Count; i++) buttons[i].SwitchOff();
        clicked = null;
    }

    SceneObject MakeButton()
    {
        root ??= new SceneObject("Immediate buttons", run.Scenes.Persistent).Add(new Canvas { SortOrder = int.MaxValue }).Object;
        var button = new SceneObject("", root);
        button.Add<Box>();
        button.Add(new Panel { Color = PlateColor, Corner = Corner });
        button.Add(new Label { Size = TypeSize, Padding = new Vector4(Padding) });
        button.Add(new Button { Click = () => clicked = button });
        return button;
    }
}
