using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.UI;

/// <summary>Clickable: press and release over it. Tints its target image when pressed or disabled.</summary>
public sealed class Button : Component
{
    private List<Action> listeners = new();

    public bool interactable = true;
    /// <summary>The image tinted by state; the image on the same object when not set.</summary>
    public Image? targetGraphic;
    public Color normalColor = Color.White;
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor = new(0.7f, 0.7f, 0.7f, 0.6f);
    private float pressScale = 0.95f;
    private bool pressed;

    /// <summary>Scale applied while held down, for a tactile press.</summary>
    public float pressedScale
    {
        get => pressScale;
        set { if (!SameBits.Of(pressScale, value)) { pressScale = value; DrawingChanged(); } }
    }

    /// <summary>Set by the event system while the pointer holds this button down.</summary>
    public bool IsPressed
    {
        get => pressed;
        internal set { if (pressed != value) { pressed = value; DrawingChanged(); } }
    }

    public Color CurrentTint => !interactable ? disabledColor : IsPressed ? pressedColor : normalColor;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    protected override void Awake() => targetGraphic ??= Owner.GetComponent<Image>();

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
