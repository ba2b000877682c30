/*
 * Draws the paw at the pointer and leaves a ring that grows and fades where a press landed.
 * OnStart arranges the parts and calls SetCursor, which loads the pictures and the hot spot. Each
 * step then moves the paw, decides whether the system's pointer shows, swaps the picture on press
 * and release, and fades the ring. A new cursorType takes effect at the end of the next step,
 * through ChangeCursor.
 */
using Mittenvale.Platform;

namespace Mittenvale.Game;

/// <summary>A paw in place of the system's pointer. It follows the pointer over ads and popups too, and takes no press.</summary>
public sealed class CursorCanvas : Component
{
    const string Resources = "resources/";
    /// <summary>
    /// These count by step and not by second: from an alpha of 1 the ring takes about 40 steps to
    /// vanish, by when it has grown to about 1.4 times its size.
    /// </summary>
    const float FadePerStep = 0.025f, GrowthPerStep = 0.01f;

    CursorType currentCursorType;
    Texture? defaultCursorSprite, pressedCursorSprite;
    Image highlightImage = null!;
    float alphaAmount = 1, scaleAmount = 1;

    public bool isHighlightOn { get; init; }
    public CursorType cursorType { get; set; }
    public float cursorSize { get; set; } = 0.5f;
    public required SceneObject cursorHolder { get; init; }
    public required Image cursorImage { get; init; }
    public required SceneObject highlightTransform { get; init; }
    public required Animator clickAnimator { get; init; }

    public void SetCursor()
    {
        // Noted even when the type has no pictures, so that ChangeCursor does not try again at
        // every step; the previous pictures then stay.
        currentCursorType = cursorType;
        if (CursorImages.Of(cursorType) is not { } images) return;

        cursorImage.Sprite = defaultCursorSprite = Run.Content.Load<Texture>(Resources + images.Normal);
        pressedCursorSprite = Run.Content.Load<Texture>(Resources + images.Pressed);

        var reader = new ContentReader(Run.Content);
        var drawing = Run.Content.Document(Resources + "cursors/hot-spots").Required(images.Plain);
        // Turns the hot spot into a fraction of the drawing: (16, 8) in a picture of 64 by 64
        // becomes (0.25, 0.125).
        var pivot = reader.Read<Vector2>(drawing.Required("pivot")) / reader.Read<Vector2>(drawing.Required("size"));
        cursorImage.Object.Get<Box>().Pivot = new Alignment(pivot.X, pivot.Y);
    }

    public void ChangeCursor()
    {
        if (cursorType != currentCursorType) SetCursor();
    }

    protected override void OnStart()
    {
        // The ring stays where the press was, and the paw is drawn over it.
        highlightTransform.SetParent(Object);
        cursorHolder.SetParent(Object);
        highlightImage = highlightTransform.Get<Image>();
        highlightTransform.Switch(isHighlightOn);
        SetCursor();
    }

    protected override void OnStep()
    {
        var pointer = Run.Input.RawPointer;
        var clamped = Vector2.Clamp(pointer.Position, Vector2.Zero, Screen.Size);
        // Only x and y follow the pointer; the holder keeps its own depth.
        cursorHolder.Position = new Vector3(clamped, cursorHolder.Position.Z);
        cursorHolder.LocalScale = new Vector3(cursorSize);

        // The paw cannot follow into the bars beside the picture, so there the system's pointer takes over.
        ShowSystemPointer(clamped != pointer.Position);

        // Comes after the move, because Click puts the ring where the paw is now, and before the
        // release, so that a press and release within one step end on the normal picture.
        if (pointer.Pressed) Click();
        if (pointer.Released) cursorImage.Sprite = defaultCursorSprite;
        FadeHighlight();
        ChangeCursor();
    }

    /// <summary>
    /// OnStep no longer runs once this is disabled, so a hidden system pointer would stay hidden.
    /// </summary>
    protected override void OnDisabled() => ShowSystemPointer(true);

    void Click()
    {
        clickAnimator.Play("clicked", fade: 0);
        cursorImage.Sprite = pressedCursorSprite;
        highlightTransform.Position = clickAnimator.Object.Position = cursorImage.Object.Position;
        (alphaAmount, scaleAmount) = (1, 1);
    }

    void FadeHighlight()
    {
        // A faded ring is left alone until the next Click sets its alpha back to 1.
        if (alphaAmount <= 0) return;
        (alphaAmount, scaleAmount) = (MathF.Max(alphaAmount - FadePerStep, 0), scaleAmount + GrowthPerStep);
        highlightImage.Color = Color.White with { A = alphaAmount };
        highlightTransform.LocalScale = new Vector3(scaleAmount);
    }

    void ShowSystemPointer(bool isVisible) => Run.FindService<ISystemPointer>()?.IsVisible = isVisible;
}
