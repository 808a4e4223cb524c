/*
 * Gives the script tests a component to read, write and call, and keeps a record of what the input
 * commands did to it. ScriptTestScene adds it first and wires buttons, drag events and audio
 * sources to its fields. Awake hooks the key event, Start plays the music, and OnDestroy unhooks
 * the event again. Many tests compare against the starting values below, so changing one changes
 * their expected results.
 */
using System.Numerics;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Tests.Scripting;

/// <summary>A component with one member of every kind a script reads, writes or calls.</summary>
internal sealed class ScriptProbe : Component
{
    public static string Flavour = "vanilla";

    public int count = 4;
    public float speed = 2.5f;
    public float whole = 3f;
    public float tiny = 0.1f;
    public double ratio = -0.25;
    public int big = 1234567;
    public bool flag;
    public string title = "Scoop";
    private int secret = 42;
    public readonly int fixedCount = 1;
    public ProbeMode mode = ProbeMode.Slow;
    public List<int> numbers = new() { 1, 2, 3 };
    public string[] names = { "a", "b" };
    public List<ProbeRow> rows = new() { new ProbeRow { timer = 10 }, new ProbeRow { timer = 20 } };
    /// <summary>
    /// A struct, so a script that sets offset.Y has to store the whole vector again.
    /// </summary>
    public Vector3 offset = Vector3.Zero;
    public Text? label;
    public Image? icon;
    public Image? blank;
    public Button? go;
    public SceneObject? cover;
    public object? nothing = null;
    public AudioSource? music;
    public AudioSource? effects;
    public AudioClip? click;

    /// <summary>
    /// The private setter lets tests show that set can write a property other classes cannot.
    /// </summary>
    public int level { get; private set; } = 1;
    public string sceneName = "";
    public bool ranStart;
    public int taps;
    public int overlayTaps;
    public int baseTaps;
    public float dragX, dragY;
    public string lastKey = "";
    public bool failNextUpdate;

    private Vector2 dragStart;

    protected override void Awake()
    {
        Runtime.KeyReleased += OnKey;
        // Read during Awake, so the value shows that the scene was already known to the owner by
        // then.
        sceneName = Owner.Scene?.Name ?? "";
    }

    protected override void Start()
    {
        ranStart = true;
        music?.Play();
    }

    protected internal override void Update()
    {
        if (!failNextUpdate) return;
        // Cleared before the throw, so one set gives one failing frame and later updates run
        // normally.
        failNextUpdate = false;
        throw new InvalidOperationException("melted");
    }

    /// <summary>
    /// The runtime outlives a scene, so without this a destroyed probe would stay subscribed after
    /// a load.
    /// </summary>
    protected override void OnDestroy() => Runtime.KeyReleased -= OnKey;

    private void OnKey(Key k) => lastKey = k.ToString();

    public void OnBeginDrag(Vector2 p) => dragStart = p;

    /// <summary>
    /// Stores the offset from the begin point and not the end position, so the result does not
    /// depend on where the handle stands.
    /// </summary>
    public void OnEndDrag(Vector2 p) => (dragX, dragY) = (p.X - dragStart.X, p.Y - dragStart.Y);

    public int Add(int a, int b) => a + b;
    public float Half(float x) => x / 2f;
    public string Greet(string name, string greeting = "hello") => greeting + " " + name;
    public bool IsEven(int n) => n % 2 == 0;
    public void Toggle(bool on) => flag = on;
    public static int Twice(int n) => n * 2;
    public void Fail() => throw new InvalidOperationException("melted");
    private int Hidden() => secret;

    public void ShowCover(bool on) => cover?.SetActive(on);
    public void SetTimeScale(float s) => Clock.TimeScale = s;
    public void PlayClick() => effects?.PlayOneShot(click);

    public void Track()
    {
        Runtime.Platform.Analytics.CustomEvent("level_start", new Dictionary<string, string> { ["level"] = "3", ["mode"] = "easy" });
        // An event without parameters, so tests can check that it prints as a bare name.
        Runtime.Platform.Analytics.CustomEvent("menu_open", new Dictionary<string, string>());
    }

    public void Say()
    {
        Runtime.Log.Debug("a");
        Runtime.Log.Warning("b");
        // The second line stands in for a stack trace, so tests can check that log prints just the
        // first.
        Runtime.Log.Error("c\n   at somewhere");
    }
}
