using ScoopShop.Engine.Services;

namespace ScoopShop.Game.Hud;

/// <summary>
/// One kind of fault of a binding table (keys or pad), gathered so that it is logged as one line however often it
/// occurs: a hand-edited file may hold any number of entries, and the table is read at every start.
/// </summary>
internal sealed class BindingFaults(string table = "Keys")
{
    private const int Examples = 3;
    private readonly List<string> examples = new(Examples);

    public int Count { get; private set; }

    public void Add(string example)
    {
        if (Count++ < Examples) examples.Add(example);
    }

    /// <summary>"Keys: subject: a, b, c and 5 more; outcome", nothing when there was no fault.</summary>
    public void Report(Log log, string subject, string outcome)
    {
        if (Count == 0) return;
        var more = Count > examples.Count ? $" and {Count - examples.Count} more" : "";
        log.Warning($"{table}: {subject}: {string.Join(", ", examples)}{more}; {outcome}");
    }

    /// <summary>"1 button", "2 buttons": n with the words for one or for more.</summary>
    public static string Counted(int n, string one, string many) => n == 1 ? $"1 {one}" : $"{n} {many}";
}
