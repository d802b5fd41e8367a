using Tarnvale.Engine.Core;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Calls its listeners when the pointer is pressed and lifted over it without leaving it in between (and without a
/// scroll view taking the drag). While pressed or when not interactable its graphic is tinted; the tint multiplies
/// the graphic's own colour, so fades of that colour go on working.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerCancelHandler
{
    readonly UiAction onClick = new();
    bool interactable = true;
    bool pressed;
    Graphic? targetGraphic;

    public UiAction OnClick => onClick;

    /// <summary>A button that is not interactable ignores the pointer (it still catches it) and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) pressed = false;
            RefreshTint();
        }
    }

    /// <summary>The graphic tinted by the button's state; the graphic on the button's object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (targetGraphic != null) targetGraphic.stateTint = Color.White;
            targetGraphic = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True from a press on the button until the pointer is lifted or the press is cancelled.</summary>
    public bool IsPressed => pressed;

    /// <summary>Clicks the button from code, as a tap would (nothing when it is not interactable or not active).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) onClick.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => SetPressed(interactable);
    public void OnPointerUp(PointerEvent e) => SetPressed(false);
    public void OnPointerCancel(PointerEvent e) => SetPressed(false);
    public void OnPointerClick(PointerEvent e) => Click();

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        pressed = false;
        if (TargetGraphic != null) TargetGraphic.stateTint = Color.White;
    }

    void SetPressed(bool value)
    {
        pressed = value;
        RefreshTint();
    }

    void RefreshTint()
    {
        var graphic = TargetGraphic;
        if (graphic == null) return;
        graphic.stateTint = !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
    }
}
