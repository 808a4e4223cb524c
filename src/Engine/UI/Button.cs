using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>Clickable: press and release over it. Tints its target image when pressed or disabled.</summary>
public sealed class Button : Component
{
    private List<Action> listeners = new();

    private bool canPress = true;
    private Image? target;
    private Color normal = Color.White;
    private Color pressedTint = new(0.8f, 0.8f, 0.8f);
    private Color disabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);
    private float pressScale = 0.95f;
    private bool pressed;

    // The look a button gives its image is drawn wherever that image is, so a change to any of
    // these tells the scene as well as the button's own object.

    public bool interactable
    {
        get => canPress;
        set { if (canPress != value) { canPress = value; LookChanged(); } }
    }

    /// <summary>The image tinted by state; the image on the same object when not set.</summary>
    public Image? targetGraphic
    {
        get => target;
        set { if (!ReferenceEquals(target, value)) { target = value; LookChanged(); } }
    }

    public Color normalColor
    {
        get => normal;
        set { if (!SameBits.Of(normal, value)) { normal = value; LookChanged(); } }
    }

    public Color pressedColor
    {
        get => pressedTint;
        set { if (!SameBits.Of(pressedTint, value)) { pressedTint = value; LookChanged(); } }
    }

    public Color disabledColor
    {
        get => disabledTint;
        set { if (!SameBits.Of(disabledTint, value)) { disabledTint = value; LookChanged(); } }
    }

    /// <summary>Scale applied while held down, for a tactile press.</summary>
    public float pressedScale
    {
        get => pressScale;
        set { if (!SameBits.Of(pressScale, value)) { pressScale = value; LookChanged(); } }
    }

    /// <summary>Set by the event system while the pointer holds this button down.</summary>
    public bool IsPressed
    {
        get => pressed;
        internal set { if (pressed != value) { pressed = value; LookChanged(); } }
    }

    public Color CurrentTint => !interactable ? disabledColor : IsPressed ? pressedColor : normalColor;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveAllListeners() => listeners.Clear();

    protected override void Awake() => targetGraphic ??= Owner.GetComponent<Image>();

    protected override void OnEnable() => Owner.Scene?.ButtonsChanged();

    protected override void OnDisable() => Owner.Scene?.ButtonsChanged();

    private void LookChanged()
    {
        DrawingChanged();
        Owner?.Scene?.ButtonsChanged();
    }

    protected override void OnCloned() => listeners = new List<Action>(listeners);

    /// <summary>Runs the listeners as a click would, if the button is interactable and active.</summary>
    public void Click()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](); }
            catch (Exception e) { ReportException(e, "onClick"); }
        }
    }
}
