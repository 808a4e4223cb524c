using ScoopShop.Analytics;
using ScoopShop.Engine.Imaging;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;
using ScoopShop.Tests.Support;

namespace ScoopShop.Reliability.Tests;

/// <summary>The test assembly run as a child process, for the checks that kill it or fill its disk.</summary>
public static class ChildProgram
{
    public const string SaveLoop = "save-loop";
    public const string Share = "share";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == SaveLoop) return RunSaveLoop(args[1], int.Parse(args[2]));
        if (args.Length == 3 && args[0] == Share) return RunShare(args[1], args[2]);
        Console.Error.WriteLine($"usage: {SaveLoop} <folder> <seed> | {Share} <folder> <picture name>");
        return 2;
    }

    /// <summary>
    /// Starts the game on the folder and shares a picture of noise (which no PNG can shrink much),
    /// printing what was shared and what the game logged.
    /// </summary>
    private static int RunShare(string folder, string pictureName)
    {
        using var game = new GameHost(dataFolder: folder);
        var noise = new Texture(512, 512);
        var random = new Random(1);
        random.NextBytes(noise.Pixels);
        GeneralScript._instance!.SaveImageForSharing(noise, GeneralScript.ShareFolder, pictureName);
        Console.Out.WriteLine($"shared {game.Host.Share.Shared.Count}");
        foreach (var (level, text) in game.Host.LogLines) Console.Out.WriteLine($"{level}: {text}");
        return 0;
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
