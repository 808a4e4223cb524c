/*
 * Builds the text report that sets the game's measurements beside those of a bare Raylib program.
 * Format collects rows of strings, from frame times down to headless levels, then measures the
 * columns and prints them aligned, with the raw samples underneath. Row turns a pair of numbers
 * into cells with a ratio, while Median, Bytes and Join reduce or print samples. A null argument
 * drops its rows or shows a dash, so a run without a window still gives a table.
 */
using System.Globalization;
using System.Text;

namespace ScoopShop.Bench;

/// <summary>
/// The game against the bare Raylib floor: each figure, the floor's, their ratio and the goal, so
/// a reader sees the distance at a glance.
/// </summary>
internal static class BaselineTable
{
    /// <summary>
    /// The first three goals are upper limits on game divided by bare: 1.2 allows the game 20% more
    /// than the floor. They are printed beside the ratio and not compared with it.
    /// </summary>
    public const double FrameGoal = 1.2;
    public const double StartupGoal = 1.1;
    public const double MemoryGoal = 1.25;
    /// <summary>
    /// A lower limit, unlike the others: game time over wall time, so 1000 means a second of play
    /// simulated in one millisecond.
    /// </summary>
    public const double RealTimeGoal = 1000;

    public static string Format(BaselineComparison? frames, StartupAndMemory? processes, PassResult headless, PassResult? window,
        IReadOnlyList<(int Level, double Ms, double GameSeconds, string? Error)> levels)
    {
        // The header fixes the column count: widths is sized from it, so a row with more cells
        // would index past its end.
        var rows = new List<string[]> { new[] { "figure", "game", "bare", "ratio", "goal" } };
        if (frames != null)
        {
            var game = frames.GameTicks;
            var bare = frames.BareTicks;
            rows.Add(Row("frame CPU mean, counter", FramePass.MeanMs(game), FramePass.MeanMs(bare), "ms", FrameGoal));
            rows.Add(Row("frame CPU median, counter", FramePass.MedianMs(game), FramePass.MedianMs(bare), "ms", FrameGoal));
            rows.Add(Row("frame CPU p99, counter", FramePass.P99Ms(game), FramePass.P99Ms(bare), "ms", FrameGoal));
        }
        if (processes != null)
        {
            rows.Add(Row($"start-up to first frame, median of {processes.GameStartupMs.Count}", Median(processes.GameStartupMs),
                Median(processes.BareStartupMs), "ms", StartupGoal));
            rows.Add(Row($"resident memory, counter, median of {processes.GameResident.Count}",
                Median(processes.GameResident.ConvertAll(b => b / (1024.0 * 1024.0))),
                Median(processes.BareResident.ConvertAll(b => b / (1024.0 * 1024.0))), "MB", MemoryGoal));
        }
        // Scenes are paired by position, not by name, so both passes must list them in the same
        // order; a scene the window pass lacks shows a dash.
        for (int i = 0; i < headless.Scenes.Count; i++)
        {
            var h = headless.Scenes[i];
            var w = window != null && i < window.Scenes.Count ? window.Scenes[i] : null;
            rows.Add(new[] { $"B/frame {h.Scene} (headless / window)", $"{Bytes(h.BytesPerFrame)} / {Bytes(w?.BytesPerFrame)}", "0", "", "0" });
        }
        foreach (var (level, ms, seconds, error) in levels)
        {
            // An error takes the place of the figure, and the test on ms avoids dividing by zero.
            // For example, 90 game seconds played in 45 ms give 90 * 1000 / 45 = 2000×.
            string figure = error ?? (ms > 0 ? (seconds * 1000 / ms).ToString("0", CultureInfo.InvariantCulture) + "×" : "-");
            rows.Add(new[] { $"headless level {level}, fresh process, × real time", figure, "", "", "≥ " + RealTimeGoal.ToString("0", CultureInfo.InvariantCulture) + "×" });
        }

        var widths = new int[rows[0].Length];
        foreach (var r in rows)
            for (int c = 0; c < r.Length; c++) widths[c] = Math.Max(widths[c], r[c].Length);
        var sb = new StringBuilder();
        sb.Append("against bare Raylib");
        if (frames != null)
            sb.Append($" (it replays one recorded counter frame: {frames.Quads} quads, {frames.TextDraws} text draws, {frames.Textures} textures; frames interleaved in one window)");
        sb.AppendLine();
        foreach (var r in rows)
        {
            sb.Append(r[0].PadRight(widths[0]));
            for (int c = 1; c < r.Length; c++) sb.Append("  ").Append(r[c].PadLeft(widths[c]));
            sb.AppendLine();
        }
        if (processes != null)
        {
            sb.Append("start-up ms, game: ").Append(Join(processes.GameStartupMs)).Append("; bare: ").AppendLine(Join(processes.BareStartupMs));
            sb.Append("resident MB, game: ").Append(Join(processes.GameResident.ConvertAll(b => b / (1024.0 * 1024.0))))
                .Append(" (managed heap ").Append(Join(processes.GameManaged.ConvertAll(b => b / (1024.0 * 1024.0))))
                .Append("); bare: ").AppendLine(Join(processes.BareResident.ConvertAll(b => b / (1024.0 * 1024.0))));
            foreach (var e in processes.Errors) sb.AppendLine("fresh process " + e);
        }
        // The pattern also tests for null, so the sentence is left out when the caches were not
        // measured.
        if (headless.CounterCaches is var (warm, swept))
            sb.Append("the counter's frame headless (update only), median: ")
                .Append(warm.ToString("0.000", CultureInfo.InvariantCulture)).Append(" ms with the caches warm, ")
                .Append(swept.ToString("0.000", CultureInfo.InvariantCulture))
                .AppendLine(" ms with them swept before each frame, as a frame in the window finds them after the rasteriser's turn");
        return sb.ToString();
    }

    private static string[] Row(string figure, double game, double bare, string unit, double goal)
    {
        // The game's value alone picks the decimals for both cells, keeping them comparable: 2.5
        // ms prints as 2.500, 12.5 ms as 12.5.
        string format = unit == "ms" && game < 10 ? "0.000" : "0.0";
        return new[]
        {
            figure,
            game.ToString(format, CultureInfo.InvariantCulture) + " " + unit,
            bare.ToString(format, CultureInfo.InvariantCulture) + " " + unit,
            bare > 0 ? (game / bare).ToString("0.00", CultureInfo.InvariantCulture) : "-",
            "≤ " + goal.ToString("0.0#", CultureInfo.InvariantCulture),
        };
    }

    private static string Bytes(double? b) => b is { } v ? Math.Round(v).ToString("0", CultureInfo.InvariantCulture) : "-";

    private static string Join(List<double> values) => string.Join(", ", values.ConvertAll(v => v.ToString("0", CultureInfo.InvariantCulture)));

    private static double Median(List<double> values)
    {
        // No samples give 0, which Row shows as a dash for the ratio when it is the bare side.
        if (values.Count == 0) return 0;
        // Sorts a copy, since Join later prints the same list in measured order. With an even
        // count the middle two are averaged: 100, 200, 300, 400 give 250.
        var sorted = values.OrderBy(v => v).ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
