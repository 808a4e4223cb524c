using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Reliability.Tests;

/// <summary>The test assembly run as a child process, for the checks that kill it or fill its disk.</summary>
public static class ChildProgram
{
    public const string SaveLoop = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == SaveLoop) return RunSaveLoop(args[1], int.Parse(args[2]));
        Console.Error.WriteLine($"usage: {SaveLoop} <folder> <seed>");
        return 2;
    }

    /// <summary>
    /// Saves a counter and a text of changing length as fast as it can, printing each value once
    /// its save is acknowledged, until it is killed. The text repeats one letter chosen by the
    /// counter, so a file that mixed two saves would show.
    /// </summary>
    private static int RunSaveLoop(string folder, int seed)
    {
        var log = new Log();
        log.AddListener((level, text, _) => Console.Error.WriteLine($"{level}: {text}"));
        var store = new PreferenceStore(folder, log);
        var random = new Random(seed);
        for (int n = store.GetInt("Count") + 1; ; n++)
        {
            store.SetInt("Count", n);
            store.SetString("Blob", LetterFor(n, random.Next(0, 400_000)));
            store.Flush();
            if (store.HasUnsavedChanges) return 1;
            Console.Out.WriteLine(n);
        }
    }

    public static string LetterFor(int n, int length) => new((char)('a' + n % 26), length);
}
