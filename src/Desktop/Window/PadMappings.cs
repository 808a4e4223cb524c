using System.Text;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.Storage;

namespace ScoopShop.Desktop.Window;

/// <summary>
/// Controller mappings on top of Raylib's own: a gamecontrollerdb.txt in the config folder, then
/// the SDL_GAMECONTROLLERCONFIG variable (its lines win over the file's for the same pad). Each
/// line is checked here first; what is not a mapping is counted and left out, and a source that
/// cannot be read or is not text is left out whole, with one log line either way.
/// </summary>
internal static class PadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    public const string Variable = "SDL_GAMECONTROLLERCONFIG";
    /// <summary>Several times the size of the community's whole list.</summary>
    public const int MaxBytes = 2 << 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <param name="apply">Hands mapping lines to Raylib (SetGamepadMappings): nonzero when it took them.</param>
    public static void Load(string configDir, Func<string, string?> environment, Log log, Func<string, int> apply)
    {
        var path = Path.Combine(configDir, FileName);
        if (ReadFile(path, log) is { } file) Apply(file, path, log, apply);
        var variable = environment(Variable);
        if (string.IsNullOrEmpty(variable)) return;
        if (variable.Length > MaxBytes) log.Warning($"Gamepad mappings: {Variable} is {variable.Length} characters, more than the {MaxBytes} allowed; it is ignored");
        else if (!IsText(variable)) log.Warning($"Gamepad mappings: {Variable} is not text; it is ignored");
        else Apply(variable, Variable, log, apply);
    }

    private static string? ReadFile(string path, Log log)
    {
        byte[]? data;
        try
        {
            data = BoundedFile.Read(path, MaxBytes);
            if (data == null) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Gamepad mappings: {path} could not be read ({e.Message}); it is ignored");
            return null;
        }
        string text;
        try { text = StrictUtf8.GetString(data); }
        catch (DecoderFallbackException) { text = "\0"; }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        if (IsText(text)) return text;
        log.Warning($"Gamepad mappings: {path} is not text; it is ignored");
        return null;
    }

    /// <summary>No control characters but tabs and line ends.</summary>
    private static bool IsText(string s)
    {
        foreach (char c in s)
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t')) return false;
        return true;
    }

    private static void Apply(string text, string source, Log log, Func<string, int> apply)
    {
        var taken = new StringBuilder();
        int accepted = 0, refused = 0, elsewhere = 0, firstRefused = 0, number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            switch (PadMappingLine.Judge(line))
            {
                case PadMappingLine.Verdict.Mapping:
                    taken.Append(line).Append('\n');
                    accepted++;
                    break;
                case PadMappingLine.Verdict.OtherSystem:
                    elsewhere++;
                    break;
                default:
                    if (refused++ == 0) firstRefused = number;
                    break;
            }
        }
        bool given = accepted > 0 && apply(taken.ToString()) != 0;
        var counts = $"mappings taken: {(given ? accepted : 0)}, lines refused: {refused}, for other systems: {elsewhere}";
        if (accepted > 0 && !given) log.Warning($"Gamepad mappings from {source}: Raylib refused them ({counts})");
        else if (refused > 0) log.Warning($"Gamepad mappings from {source}: {counts}; line {firstRefused} is the first not in the form GUID,name,element:source,...");
        else if (accepted == 0) log.Warning($"Gamepad mappings from {source}: {counts}; nothing to use");
        else log.Debug($"Gamepad mappings from {source}: {counts}");
    }
}
