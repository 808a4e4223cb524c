/*
 * Turns script lines into calls on a running game and text replies. Run reads the lines and hands
 * them to Execute, which makes sure a scene is active, makes the runtime current for the thread
 * and lets Dispatch choose a handler by the command word. Pointer, key and pad commands go through
 * Driver, get, set and call go through ScriptObjects, while load, wait and stick step the host
 * themselves until their goal is reached. Handlers fail by throwing, and Run turns that into the
 * error line. Sounds and log lines are gathered by listeners from construction until Dispose.
 */
using System.Globalization;
using System.Numerics;
using ScoopShop.Engine.Audio;
using ScoopShop.Engine.Hosting.Headless;
using ScoopShop.Engine.Input;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.Services;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>
/// Drives a host from a line-based script: one output line per command, "error: message" and
/// exit status 1 at the first failure. Tests, benchmarks and people use the same commands, so
/// the wording of every output line is part of the contract.
/// </summary>
public sealed class ScriptRunner : IDisposable
{
    // A load happens at the next frame boundary; these only stop a broken host from hanging a script.
    private const int FramesToFirstScene = 600;
    private const int FramesToLoad = 60;
    // A day of game time: longer waits are typing mistakes that would keep the script running for ever.
    private const double LongestWait = 24 * 60 * 60;
    // A day at 60 frames a second, as for waits: a typo in a script should not hold the game for months.
    private const int MostFrames = 24 * 60 * 60 * 60;

    private readonly IGameHost host;
    private readonly TextWriter output;
    private readonly ScriptEnvironment environment;
    private readonly ScriptObjects objects;
    private readonly ScriptFeed sounds = new(", ");
    private readonly ScriptFeed log = new(" | ");
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate instance that the constructor
    /// added.
    /// </summary>
    private readonly Action<LogLevel, string, string> onLog;
    /// <summary>
    /// Index of the first recorded event not yet printed. The recorder's list is only read, so this
    /// position is what makes "events" report new entries.
    /// </summary>
    private int eventsTaken;
    /// <summary>
    /// Set before the first load is tried, so a start that failed is not tried again by the next
    /// command.
    /// </summary>
    private bool started;

    public ScriptRunner(IGameHost host, TextWriter output, ScriptEnvironment? environment = null)
    {
        this.host = host;
        this.output = output;
        this.environment = environment ?? new ScriptEnvironment();
        Driver = new HostDriver(host);
        // Takes the field, not the parameter, which may be null here.
        objects = new ScriptObjects(host.Runtime, this.environment);
        onLog = (level, text, _) => log.Add(LevelName(level) + ": " + text);
        // What was logged before the script attached is the first thing "log" returns.
        foreach (var (level, text) in Runtime.Log.EarlyLines) log.Add(LevelName(level) + ": " + text);
        Runtime.Log.AddListener(onLog);
        Runtime.Audio.Played += OnPlayed;
    }

    public HostDriver Driver { get; }
    private Runtime Runtime => host.Runtime;

    /// <summary>Runs every line; 0 at the end, 1 at the first error (after printing it).</summary>
    public int Run(TextReader script)
    {
        try
        {
            // Inside the try, so a first scene that never loads is reported as an error line with
            // status 1, even for an empty script.
            EnsureStarted();
            string? line;
            while ((line = script.ReadLine()) != null)
            {
                // Skipped here because Execute returns "" for such a line, which would otherwise
                // be printed as an empty output line.
                if (ScriptLine.IsSilent(line)) continue;
                output.WriteLine(Execute(line));
                // Flushed per command, so a program feeding lines one at a time can read each
                // reply before it sends the next.
                output.Flush();
            }
            return 0;
        }
        catch (Exception e)
        {
            // A ScriptError is worded for the script's reader and stands alone; other exceptions
            // get their type name in front, as their message may mean little without it.
            var message = e is ScriptError ? e.Message : $"{e.GetType().Name}: {e.Message}";
            output.WriteLine("error: " + ScriptLine.OneLine(message));
            output.Flush();
            return 1;
        }
    }

    /// <summary>
    /// Runs one command and returns its output line ("" for a blank or comment line, which a
    /// script does not print). Throws <see cref="ScriptError"/> when the command fails.
    /// </summary>
    public string Execute(string line)
    {
        // Checked before EnsureStarted, so a comment or blank line runs no frames.
        if (ScriptLine.IsSilent(line)) return "";
        EnsureStarted();
        // Commands such as get and call may run game code without stepping a frame, and static
        // Instance accessors search the thread's current runtime. If another runtime was made or
        // stepped on this thread since, they would look in that one.
        Runtime.MakeCurrent();
        var (command, rest) = ScriptLine.First(line);
        return ScriptLine.OneLine(Dispatch(command, rest));
    }

    private string Dispatch(string command, string rest)
    {
        // Matching is case-sensitive. Handlers that take a name through Required accept spaces in
        // it, while those using OneWord need quotes around such a name.
        switch (command)
        {
            case "scene": NoArguments(command, rest); return SceneText();
            case "load": return Load(Required(rest, "load <index or name>"));
            case "frames": Driver.Frames(FrameCount(rest)); return "ok";
            case "wait": Wait(Seconds(rest)); return "ok";
            case "tap": return Tap(Required(rest, "tap <name>"));
            case "click": return Click(rest);
            case "drag": return Drag(rest);
            case "key": return PressKey(rest);
            case "pad": return PressPad(rest);
            case "stick": return MoveStick(rest);
            case "get": return ScriptFormat.Value(objects.Get(OneWord(rest, "get <Type>.<member>")));
            case "set": return Set(rest);
            case "call": return Call(rest);
            case "active": return Active(Required(rest, "active <name>"));
            case "text": return TextOf(Required(rest, "text <name>"));
            case "tree": return Tree(rest);
            case "pref": return Pref(OneWord(rest, "pref <key>"));
            case "setpref": return SetPref(rest);
            case "delpref": Runtime.Prefs.DeleteKey(OneWord(rest, "delpref <key>")); return "ok";
            case "sounds": NoArguments(command, rest); return sounds.Take();
            case "events": NoArguments(command, rest); return Events();
            case "log": NoArguments(command, rest); return log.Take();
            case "screenshot": return Screenshot(Required(rest, "screenshot <file>"));
            case "time": NoArguments(command, rest); return TimeText();
            default: throw new ScriptError($"unknown command {command}");
        }
    }

    /// <summary>Runs frames until the first scene is active; its components start in that frame.</summary>
    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        var scenes = Runtime.Scenes;
        // Scene 0 is requested only when nothing is active or on its way, so a host that already
        // chose its scene keeps it. With an empty build list nothing is requested, and unless a
        // scene appears by itself the loop below ends in the error.
        if (Runtime.ActiveScene == null && !scenes.HasPendingLoad && scenes.SceneCount > 0) scenes.Load(0);
        for (int i = 0; Runtime.ActiveScene == null; i++)
        {
            if (i == FramesToFirstScene) throw new ScriptError("the first scene did not load");
            host.RunFrame();
        }
    }

    // ---- scenes and time ----

    private string SceneText()
    {
        var scene = Runtime.ActiveScene;
        return scene == null ? "none" : scene.BuildIndex.ToString(CultureInfo.InvariantCulture) + " " + SceneName(scene.BuildIndex, scene.Name);
    }

    private string SceneName(int index, string fallback)
    {
        // The game's own name wins, then the builder's, and the fallback serves an index outside
        // the build list.
        var name = environment.SceneName?.Invoke(index);
        if (name != null) return name;
        var list = Runtime.Scenes.BuildList;
        return index >= 0 && index < list.Count ? list[index].Name : fallback;
    }

    private string Load(string which)
    {
        var scenes = Runtime.Scenes;
        int index = -1;
        // A number is taken as an index even if a scene bears that name. Otherwise the lowest
        // index whose printed name or builder's name matches exactly is used. "-1" parses but
        // fails the range check below, like a name that was not found.
        if (int.TryParse(which, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) index = n;
        else
            for (int i = 0; i < scenes.SceneCount && index < 0; i++)
                if (SceneName(i, "") == which || scenes.BuildList[i].Name == which) index = i;
        if (index < 0 || index >= scenes.SceneCount) throw new ScriptError($"no scene {which}");

        // Read before the request and compared afterwards, because the active scene's index would
        // not change when the current scene is loaded again.
        int before = scenes.LoadCount;
        scenes.Load(index);
        for (int i = 0; scenes.LoadCount == before; i++)
        {
            if (i == FramesToLoad) throw new ScriptError($"scene {which} did not load");
            host.RunFrame();
        }
        return "ok";
    }

    private void Wait(double seconds)
    {
        var clock = Runtime.Clock;
        // Measured in unscaled time, so a wait still ends while the game is paused with a time
        // scale of zero. With a step of 0.25, "wait 0.6" runs three frames, since 0.5 falls short
        // and 0.75 passes; "wait 0" runs none.
        double end = clock.UnscaledTime + seconds;
        // Tolerance so that at a fixed step s seconds are exactly s·fps frames despite rounding.
        while (clock.UnscaledTime < end - 1e-6)
        {
            double before = clock.UnscaledTime;
            host.RunFrame();
            // Without this check a clock that stands still would keep the loop running for ever.
            if (clock.UnscaledTime <= before) throw new ScriptError("time does not advance: the host's step is zero");
        }
    }

    private string TimeText()
    {
        // Prints game time, unscaled time and time scale, in that order.
        var clock = Runtime.Clock;
        // Rounded to the microsecond so sums of fixed steps print as the whole values they are.
        return ScriptFormat.Number(Math.Round(clock.Time, 6)) + " " + ScriptFormat.Number(Math.Round(clock.UnscaledTime, 6))
            + " " + clock.TimeScale.ToString(CultureInfo.InvariantCulture);
    }

    // ---- input ----

    private string Tap(string name)
    {
        var error = Driver.Tap(name);
        if (error != null) throw new ScriptError(error);
        return "ok";
    }

    private string Click(string rest)
    {
        var words = ScriptLine.Words(rest);
        if (words.Count != 2) throw Usage("click <x> <y>");
        // The point is in canvas units with the origin at the centre, so "click 0 0" presses the
        // middle. Hitting nothing is an answer here, whereas tap fails when its target is not what
        // was hit.
        var hit = Driver.ClickAt(new Vector2(Number(words[0]), Number(words[1])));
        return hit?.Name ?? "nothing";
    }

    private string Drag(string rest)
    {
        // The numbers are split off from the end so that the name may hold spaces: "drag Big Cup
        // 10 -5" gives the name "Big Cup", dx 10 and dy -5. Too few words leave the name empty and
        // lead to the usage error.
        var (name, last) = ScriptLine.Last(rest, 2);
        if (name.Length == 0 || last.Length != 2) throw Usage("drag <name> <dx> <dy>");
        float dx = Number(last[0]), dy = Number(last[1]);
        var error = Driver.Drag(name, dx, dy);
        if (error != null) throw new ScriptError(error);
        return "ok";
    }

    private string PressKey(string rest)
    {
        var name = OneWord(rest, "key <key>");
        if (!KeyNames.TryParse(name, out var key)) throw new ScriptError($"unknown key {name}");
        // Takes two frames, one with the key pressed and one with it released.
        Driver.Key(key);
        return "ok";
    }

    private string PressPad(string rest)
    {
        var name = OneWord(rest, "pad <button>");
        // None is refused even if the parser knows it, since "ok" would then be printed for a
        // press of no button.
        if (!PadNames.TryParse(name, out var button) || button == PadButton.None) throw new ScriptError($"unknown pad button {name}");
        Driver.Pad(button);
        return "ok";
    }

    /// <summary>Holds the left stick for a time in real seconds, then lets it back to the middle.</summary>
    private string MoveStick(string rest)
    {
        var words = ScriptLine.Words(rest);
        if (words.Count != 3) throw Usage("stick <x> <y> <seconds>");
        float x = Number(words[0]), y = Number(words[1]);
        if (Math.Abs(x) > 1 || Math.Abs(y) > 1) throw new ScriptError("stick: x and y go from -1 to 1");
        double seconds = Seconds(words[2]);
        var input = Runtime.Input;
        input.SetAxis(PadAxis.LeftX, x);
        input.SetAxis(PadAxis.LeftY, y);
        // Wait can throw, and the finally block keeps the stick from staying tilted for whatever
        // runs next.
        try { Wait(seconds); }
        finally
        {
            input.SetAxis(PadAxis.LeftX, 0);
            input.SetAxis(PadAxis.LeftY, 0);
        }
        // One more frame lets the game see the centred stick before the next command.
        host.RunFrame();
        return "ok";
    }

    // ---- objects ----

    private string Set(string rest)
    {
        var (path, value) = ScriptLine.First(rest);
        // The value is the whole rest of the line, spaces included. Its length is checked before
        // unquoting, so a pair of quotes with nothing between them passes.
        if (path.Length == 0 || value.Length == 0) throw Usage("set <Type>.<member> <value>");
        objects.Set(path, ScriptValues.Unquote(value));
        return "ok";
    }

    private string Call(string rest)
    {
        var (path, args) = ScriptLine.First(rest);
        if (path.Length == 0) throw Usage("call <Type>.<method> [arguments]");
        return objects.Call(path, ScriptLine.Words(args));
    }

    private string Active(string name)
    {
        // Searches inactive objects too, so a hidden object answers "false" and only a missing one
        // is an error.
        var o = FindObject(name, false) ?? throw new ScriptError($"no object {name}");
        return o.ActiveInHierarchy ? "true" : "false";
    }

    private string TextOf(string name)
    {
        // Searches active objects only, so a hidden label is an error here although "active" would
        // find it.
        var o = FindObject(name, true) ?? throw new ScriptError($"no active object {name}");
        var text = o.GetComponent<Text>() ?? throw new ScriptError($"{name} has no Text");
        return text.text;
    }

    /// <summary>Writes the subtree of the first object of that name to the file; prints how many objects it holds.</summary>
    private string Tree(string rest)
    {
        // The file is the last word and the name is all that stands before it, so the name may
        // hold spaces but the file path may not.
        var (name, last) = ScriptLine.Last(rest, 1);
        if (name.Length == 0) throw Usage("tree <name> <file>");
        var o = FindObject(name, false) ?? throw new ScriptError($"no object {name}");
        string file = ScriptValues.Unquote(last[0]);
        // The tree is built in memory first, so a failure while walking it leaves an existing file
        // untouched.
        var text = new StringWriter();
        int count = SceneTreeText.Write(o, text);
        try
        {
            File.WriteAllText(file, text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptError($"cannot write {file}: {e.Message}");
        }
        return count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>First object of that name, depth first: the persistent scene, then the active one.</summary>
    private SceneObject? FindObject(string name, bool activeOnly) =>
        Runtime.PersistentScene.FindDeep(name, activeOnly) ?? Runtime.ActiveScene?.FindDeep(name, activeOnly);

    // ---- preferences ----

    private string Pref(string key)
    {
        var prefs = Runtime.Prefs;
        // A missing key is an answer, not an error, so a script can check for it.
        if (!prefs.HasKey(key)) return "absent";
        // An int answers the same whatever the fallback; a text preference does not.
        int a = prefs.GetInt(key, 0), b = prefs.GetInt(key, 1);
        // A stored 5 gives 5 and 5 and prints "5"; a text preference gives back the fallbacks 0
        // and 1, which differ, and is read as a string.
        return a == b ? a.ToString(CultureInfo.InvariantCulture) : prefs.GetString(key);
    }

    private string SetPref(string rest)
    {
        // First is applied twice, so key and kind are single words and the value keeps its inner
        // spaces. The command steps no frame itself; Runtime.EndFrame is where the store is
        // flushed.
        var (key, afterKey) = ScriptLine.First(rest);
        var (kind, value) = ScriptLine.First(afterKey);
        if (key.Length == 0 || value.Length == 0) throw Usage("setpref <key> int|string <value>");
        value = ScriptValues.Unquote(value);
        switch (kind)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
                    throw new ScriptError($"bad value {value} for int");
                Runtime.Prefs.SetInt(key, i);
                return "ok";
            case "string":
                Runtime.Prefs.SetString(key, value);
                return "ok";
            default:
                throw new ScriptError($"bad preference kind {kind}: expected int or string");
        }
    }

    // ---- recordings ----

    private void OnPlayed(AudioSource source, AudioClip clip, float volume) => sounds.Add(source.Label + ":" + clip.Name);

    private string Events()
    {
        // A recorder supplied by the game comes first, and the headless host's own is the
        // fallback.
        var recorder = environment.Analytics ?? (host as HeadlessHost)?.Analytics
            ?? throw new ScriptError("this host does not record analytics events");
        var events = recorder.Events;
        if (eventsTaken > events.Count) eventsTaken = 0; // the recorder was cleared
        if (eventsTaken == events.Count) return "none";
        var parts = new List<string>(events.Count - eventsTaken);
        // With five events taken and seven recorded, the entries at index 5 and 6 are printed, and
        // the next call answers "none" until more arrive.
        for (int i = eventsTaken; i < events.Count; i++)
        {
            var (name, parameters) = events[i];
            if (parameters.Count == 0) { parts.Add(name); continue; }
            var pairs = new List<string>(parameters.Count);
            foreach (var (key, value) in parameters) pairs.Add(key + "=" + value);
            parts.Add(name + "{" + string.Join(", ", pairs) + "}");
        }
        eventsTaken = events.Count;
        return string.Join(", ", parts);
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    private string Screenshot(string file)
    {
        // Saves the last drawn frame and draws none itself, so run a frame first to show a change
        // made by "set" or "call".
        if (!host.SaveScreenshot(ScriptValues.Unquote(file), out var error)) throw new ScriptError(error);
        return "ok";
    }

    // ---- arguments ----

    private static void NoArguments(string command, string rest)
    {
        if (rest.Length > 0) throw new ScriptError($"{command} takes no arguments");
    }

    private static string Required(string rest, string usage) => rest.Length > 0 ? rest : throw Usage(usage);

    private static string OneWord(string rest, string usage)
    {
        var words = ScriptLine.Words(rest);
        return words.Count == 1 ? words[0] : throw Usage(usage);
    }

    private static int FrameCount(string rest)
    {
        var word = OneWord(rest, "frames <n>");
        // NumberStyles.None accepts digits alone, so signs are refused and no check for negatives
        // is needed. Zero is valid and runs nothing; a number too large for an int fails here,
        // before the limit is compared.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw new ScriptError($"bad frame count {word}");
        if (n > MostFrames)
            throw new ScriptError($"bad frame count {word}: at most {MostFrames.ToString(CultureInfo.InvariantCulture)} frames at a time");
        return n;
    }

    private static double Seconds(string rest)
    {
        var word = OneWord(rest, "wait <seconds>");
        // Written as !(s >= 0) because comparisons with NaN are false, so this form rejects NaN
        // along with negatives.
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s >= 0) || double.IsInfinity(s))
            throw new ScriptError($"bad seconds {word}");
        if (s > LongestWait)
            throw new ScriptError($"bad seconds {word}: a wait is at most {LongestWait.ToString(CultureInfo.InvariantCulture)}");
        return s;
    }

    private static float Number(string word)
    {
        // The parser accepts "NaN" and "Infinity". NaN would slip through the stick's range check,
        // as Math.Abs(NaN) > 1 is false, so it is stopped here.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
            throw new ScriptError($"bad number {word}");
        return f;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Usage(...)" inside
    /// an expression.
    /// </summary>
    private static ScriptError Usage(string usage) => new("usage: " + usage);

    /// <summary>
    /// Detaches the listeners, which would otherwise keep this runner reachable and its feeds
    /// growing while the runtime lives. The host and the output writer stay open, as they belong to
    /// the caller.
    /// </summary>
    public void Dispose()
    {
        Runtime.Log.RemoveListener(onLog);
        Runtime.Audio.Played -= OnPlayed;
    }
}
