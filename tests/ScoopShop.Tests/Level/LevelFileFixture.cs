/*
 * Keeps the shipped level file as a JSON tree that tests damage before parsing it again. Each edit
 * changes the tree in place and returns the same fixture, so calls chain and their effects add up;
 * Bytes gives the state at that moment.
 */
using System.Text;
using System.Text.Json.Nodes;
using ScoopShop.Content.Levels;

namespace ScoopShop.Tests.Level;

/// <summary>The shipped level file with one fault put in, for the tests of what loading refuses.</summary>
internal sealed class LevelFileFixture
{
    private readonly JsonObject root;

    public LevelFileFixture() =>
        root = (JsonObject)JsonNode.Parse(LevelRecords.ReadShippedFile())!;

    private JsonArray Levels => (JsonArray)root["levels"]!;

    /// <summary>
    /// Finds a level by its place, not by its own "level" field; after RemoveLevel(50), 50 means
    /// the former level 51.
    /// </summary>
    public JsonObject Level(int level) => (JsonObject)Levels[level - 1]!;

    /// <summary>Sets a field of a level to a raw JSON value ("0", "[]", "\"60\"", ...).</summary>
    public LevelFileFixture Set(int level, string field, string json)
    {
        Level(level)[field] = JsonNode.Parse(json);
        return this;
    }

    public LevelFileFixture Remove(int level, string field)
    {
        Level(level).Remove(field);
        return this;
    }

    public LevelFileFixture RemoveLevel(int level)
    {
        Levels.RemoveAt(level - 1);
        return this;
    }

    public LevelFileFixture AppendCopyOf(int level)
    {
        Levels.Add(Level(level).DeepClone());
        return this;
    }

    public LevelFileFixture SwapLevels(int a, int b)
    {
        // Cloned because a JSON node that already has a parent cannot be added a second time.
        var first = Level(a).DeepClone();
        var second = Level(b).DeepClone();
        Levels[a - 1] = second;
        Levels[b - 1] = first;
        return this;
    }

    public byte[] Bytes() => Encoding.UTF8.GetBytes(root.ToJsonString());

    public override string ToString() => root.ToJsonString();
}
