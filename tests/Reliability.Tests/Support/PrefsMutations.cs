/*
 * Turns one good file into a stream of named mutations, each pairing a function over the bytes
 * with the outcome a store must show. All yields them lazily, so random draws happen as the caller
 * enumerates, and no bytes change until Apply is called. Structural changes go through Edit, which
 * parses and rewrites the JSON; damage that a JSON tree cannot express is spliced into the bytes
 * by Replace.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace ScoopShop.Reliability.Tests.Support;

/// <summary>The ways a real store file (prefs.json, settings.json) is damaged: cut, scrambled, edited by hand, reshaped, blown up.</summary>
public static class PrefsMutations
{
    private static readonly string[] Sections = { "version", "ints", "strings" };
    private static readonly string[] NotASection = { "null", "true", "1", "\"x\"", "[]" };
    private static readonly string[] NotAnInt = { "\"7\"", "1.5", "1e12", "null", "true", "{}", "[]" };
    private static readonly string[] NotAText = { "5", "null", "true", "{}", "[]" };

    /// <summary>
    /// Every mutation of a good file. With sectionsOptional (settings.json, which a player may
    /// write by hand) a file that only lacks a section may be read rather than set aside.
    /// </summary>
    public static IEnumerable<PrefsMutation> All(byte[] good, Random random, bool sectionsOptional = false)
    {
        var lacking = sectionsOptional ? Expect.Either : Expect.Damaged;
        for (int length = 0; length < good.Length; length++)
        {
            // The lambda may run later and a for variable is shared by all rounds, so each cut
            // needs its own copy; without it the functions could all use the final length.
            int cut = length;
            yield return new($"cut at {cut} of {good.Length}", Expect.Damaged, b => b[..cut]);
        }
        for (int i = 0; i < 300; i++) yield return Scrambled(random, i);

        foreach (var section in Sections)
        {
            // A plain number is no wrong type for the version, so that pairing is left out. The
            // text null parses to a C# null, which is written back as a JSON null.
            foreach (var wrong in NotASection.Where(w => !(section == "version" && w == "1")))
                yield return new($"'{section}' is {wrong}", Expect.Damaged, b => Edit(b, o => o[section] = JsonNode.Parse(wrong)));
            yield return new($"'{section}' is missing", lacking, b => Edit(b, o => o.Remove(section)));
            yield return new($"'{section}' is renamed", lacking, b => Edit(b, o => Rename(o, section, section + "z")));
        }
        yield return new("'version' is {}", Expect.Damaged, b => Edit(b, o => o["version"] = new JsonObject()));
        yield return new("the top level is an empty object", lacking, _ => "{}"u8.ToArray());

        foreach (var (section, wrongs) in new[] { ("ints", NotAnInt), ("strings", NotAText) })
            foreach (var wrong in wrongs)
            {
                // A settings file holds no texts: nothing to give a wrong type there.
                if (AnyKey(good, section, random) is not { } key) break;
                yield return new($"{section} '{key}' is {wrong}", Expect.SameValues,
                    b => Edit(b, o => o[section]![key] = JsonNode.Parse(wrong)), DroppedKey: key);
            }

        yield return new("a byte-order mark in front", Expect.SameValues, b => [0xEF, 0xBB, 0xBF, .. b]);
        yield return new("a Latin-1 byte in a key", Expect.Damaged, b => Replace(b, "\"", "\"\u00e9", Encoding.Latin1));
        // Edit would escape the backslash, so a placeholder is written first and the raw escape
        // put in its place afterwards.
        yield return new("a lone surrogate escape in a text", Expect.Damaged, b => Replace(Edit(b, o => o["strings"]!["Fuzz.Text"] = "@@"), "@@", "\\ud800"));
        yield return new("a lone surrogate escape in a key", Expect.Damaged, b => Replace(b, "\"ints\":{\"", "\"ints\":{\"\\udc00"));
        yield return new("a key given twice", Expect.Damaged, b => Replace(b, "\"ints\":{", "\"ints\":{\"Twice\":1,\"Twice\":2,"));
        // Trailing spaces leave the JSON valid, so size alone must make the store refuse it.
        yield return new("spaces past the size limit", Expect.Damaged, b => [.. b, .. Enumerable.Repeat((byte)' ', 4 * 1024 * 1024)]);
        yield return new("a text past the size limit", Expect.Damaged, b => Edit(b, o => o["strings"]!["Fuzz.Big"] = new string('x', 4 * 1024 * 1024)));
        // The root object and 'strings' enclose the 64 arrays, so the file nests 66 deep; 64 alone
        // is still within the default depth limit of JsonNode.Parse.
        yield return new("nesting 64 deep", Expect.Damaged, b => Edit(b, o => o["strings"]!["Fuzz.Deep"] = JsonNode.Parse(new string('[', 64) + new string(']', 64))));
        yield return new("nothing wrong", Expect.SameValues, b => b);
    }

    /// <summary>
    /// The seed is drawn now but the Random is made inside the function, so applying it twice does
    /// the same damage. Kinds rotate with i: 300 rounds give 75 of each. Either outcome is allowed,
    /// as a change may hit a harmless place or break the JSON.
    /// </summary>
    public static PrefsMutation Scrambled(Random random, int i)
    {
        int seed = random.Next();
        string[] kinds = { "bytes changed", "bytes inserted", "a span removed", "a span doubled" };
        var kind = kinds[i % kinds.Length];
        return new($"{kind} ({seed})", Expect.Either, b =>
        {
            var r = new Random(seed);
            var data = b.ToList();
            // The span stays inside the data: with 100 bytes and at = 95 it is 1 to 5. The file
            // must hold at least one byte.
            int at = r.Next(data.Count), span = 1 + r.Next(Math.Min(16, data.Count - at));
            switch (kind)
            {
                case "bytes changed": for (int n = 0; n < span; n++) data[r.Next(data.Count)] = (byte)r.Next(256); break;
                case "bytes inserted": data.InsertRange(at, Enumerable.Range(0, span).Select(_ => (byte)r.Next(32, 127))); break;
                case "a span removed": data.RemoveRange(at, span); break;
                default: data.InsertRange(at, data.GetRange(at, span)); break;
            }
            return data.ToArray();
        });
    }

    private static string? AnyKey(byte[] good, string section, Random random)
    {
        var keys = ((JsonObject)JsonNode.Parse(good)![section]!).Select(p => p.Key).ToList();
        return keys.Count == 0 ? null : keys[random.Next(keys.Count)];
    }

    private static byte[] Edit(byte[] data, Action<JsonObject> change)
    {
        var root = (JsonObject)JsonNode.Parse(data)!;
        change(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// Removal comes first because a JsonNode may have only one parent; adding it while still
    /// attached would throw.
    /// </summary>
    private static void Rename(JsonObject o, string from, string to)
    {
        var value = o[from];
        o.Remove(from);
        o[to] = value;
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so bytes outside the splice survive even
    /// when they are UTF-8. Only the first match is replaced, and a missing one throws, so an
    /// undamaged file cannot pass as a damaged one.
    /// </summary>
    private static byte[] Replace(byte[] data, string find, string with, Encoding? encoding = null)
    {
        var text = Encoding.Latin1.GetString(data);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException($"'{find}' is not in the file");
        return (encoding ?? Encoding.Latin1).GetBytes(text[..at] + with + text[(at + find.Length)..]);
    }
}
