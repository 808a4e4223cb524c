/*
 * Turns the headless pass and the optional window pass into the text report the bench prints.
 * Format gathers rows of ready-made strings, header first, then sizes each column to its widest
 * cell and only then writes, so nothing can be appended before the last row is known. Side remarks
 * met on the way (early endings, swap times, memory per scene) are collected in lists and printed
 * below the table. A figure that is missing shows as "-".
 */
using System.Globalization;
using System.Text;

namespace ScoopShop.Bench;

/// <summary>Lays the two passes out side by side: a row per scene, columns aligned.</summary>
internal static class BenchTable
{
    private const string GroupGap = "    ";
    /// <summary>
    /// Its length drives the layout: Figures must return as many cells, and the group gap and the
    /// title width are worked out from it.
    /// </summary>
    private static readonly string[] GroupColumns = { "mean ms", "p99 ms", "B/frame" };

    public static string Format(PassResult headless, PassResult? window, string? windowNote)
    {
        var rows = new List<string[]> { Header() };
        int count = Math.Max(headless.Scenes.Count, window?.Scenes.Count ?? 0);
        var notes = new List<string>();
        var presents = new List<string>();
        var residents = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // Scenes are paired by position, and a pass with fewer scenes yields null here. Since
            // i stays below the larger count, at least one of h and w is present, which is what
            // the (h ?? w)! below relies on.
            var h = i < headless.Scenes.Count ? headless.Scenes[i] : null;
            var w = window != null && i < window.Scenes.Count ? window.Scenes[i] : null;
            var row = new List<string> { (h ?? w)!.Scene };
            row.AddRange(Figures(h));
            row.AddRange(Figures(w));
            rows.Add(row.ToArray());
            if (h?.EndedIn != null) notes.Add($"{h.Scene}: headless {h.EndedIn}");
            if (w?.EndedIn != null) notes.Add($"{w.Scene}: window {w.EndedIn}");
            if (w?.PresentMs != null) presents.Add($"{w.Scene} {Ms(w.PresentMs.Value)}");
            residents.Add($"{(h ?? w)!.Scene} {Megabytes(h?.ResidentBytes)} / {Megabytes(w?.ResidentBytes)}");
        }

        var widths = new int[rows[0].Length];
        foreach (var r in rows)
            for (int c = 0; c < r.Length; c++) widths[c] = Math.Max(widths[c], r[c].Length);

        var sb = new StringBuilder();
        // Group titles over the first column of each group.
        int groupStart = widths[0] + GroupGap.Length;
        // Padding the first title to the full width of its group puts "window" over the first
        // column of the second group.
        int groupWidth = GroupWidth(widths, 1);
        sb.Append(' ', groupStart).Append("headless".PadRight(groupWidth)).Append(GroupGap).Append("window").AppendLine();
        foreach (var r in rows)
        {
            sb.Append(r[0].PadRight(widths[0]));
            for (int c = 1; c < r.Length; c++)
            {
                // With three columns a group, c = 1 and c = 4 start a group and get the wide gap;
                // the others get two spaces, the same two that GroupWidth adds.
                sb.Append((c - 1) % GroupColumns.Length == 0 ? GroupGap : "  ");
                sb.Append(r[c].PadLeft(widths[c]));
            }
            sb.AppendLine();
        }
        sb.AppendLine();
        sb.Append("resident memory: headless ").Append(Megabytes(headless.ResidentBytes));
        sb.Append(", window ").Append(window != null ? Megabytes(window.ResidentBytes) : "-").AppendLine();
        sb.Append("resident memory after each scene (headless / window): ").AppendLine(string.Join(", ", residents));
        sb.Append("GC collections (gen0/gen1/gen2): headless ").Append(Collections(headless));
        sb.Append(", window ").Append(window != null ? Collections(window) : "-").AppendLine();
        if (presents.Count > 0)
            sb.Append("window figures are update + draw submission; buffer swap mean ms: ").AppendLine(string.Join(", ", presents));
        foreach (var n in notes) sb.AppendLine(n);
        if (windowNote != null) sb.AppendLine("window: " + windowNote);
        return sb.ToString();
    }

    private static string[] Header()
    {
        var h = new List<string> { "scene" };
        h.AddRange(GroupColumns);
        h.AddRange(GroupColumns);
        return h.ToArray();
    }

    private static IEnumerable<string> Figures(SceneMeasurement? m)
    {
        // A scene that did not load has no mean, and its row still needs three cells. When the
        // mean is set, the percentile and the bytes are set with it, hence the ! below.
        if (m?.MeanMs == null) return new[] { "-", "-", "-" };
        return new[] { Ms(m.MeanMs.Value), Ms(m.P99Ms!.Value), Math.Round(m.BytesPerFrame!.Value).ToString("0", CultureInfo.InvariantCulture) };
    }

    private static int GroupWidth(int[] widths, int first)
    {
        int w = 0;
        // Widths 7, 6 and 7 give 7 + (6 + 2) + (7 + 2) = 24.
        for (int c = first; c < first + GroupColumns.Length; c++) w += widths[c] + (c == first ? 0 : 2);
        return w;
    }

    private static string Ms(double ms) => ms.ToString("0.000", CultureInfo.InvariantCulture);

    private static string Megabytes(long? bytes) => bytes is { } b ? Megabytes(b) : "-";

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture) + " MB";

    private static string Collections(PassResult p) => $"{p.Gen0}/{p.Gen1}/{p.Gen2}";
}
