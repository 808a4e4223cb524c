using ScoopShop.Engine.Scenes;

namespace ScoopShop.Engine.Tests.Support;

/// <summary>
/// Writes every lifecycle call into a shared journal as "tag.Hook@frame", and can run any
/// routine a test hands it. Optional actions run inside Update and Start.
/// </summary>
public sealed class Probe : Component
{
    public List<string> journal = new();
    public string tag = "";
    public bool logUpdates = true;
    public Action? onUpdate;
    public Action? onStart;

    public int Updates { get; private set; }
    public int Starts { get; private set; }

    private long Frame => Owner.Runtime?.Clock.FrameCount ?? -1;

    private void Note(string hook) => journal.Add($"{tag}.{hook}@{Frame}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");

    protected override void Start()
    {
        Starts++;
        Note("Start");
        onStart?.Invoke();
    }

    protected internal override void Update()
    {
        Updates++;
        if (logUpdates) Note("Update");
        onUpdate?.Invoke();
    }

    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
