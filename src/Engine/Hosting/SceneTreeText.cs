using System.Text;
using ScoopShop.Engine.Scenes;
using ScoopShop.Engine.UI;

namespace ScoopShop.Engine.Hosting;

/// <summary>
/// A subtree as text, so the tree the builders author can be read without running the window.
/// One line per object, children indented two spaces under their parent:
/// <c>name  active|inactive  Component, Other (disabled)  sprite Name  text "…"</c>.
/// The sprite field is given for an image ("none" when it draws a plain rectangle), the text
/// field for a text, escaped so that it stays on its line. Destroyed objects are left out.
/// </summary>
public static class SceneTreeText
{
    private const string Separator = "  ";

    public static string Describe(SceneObject root)
    {
        var writer = new StringWriter();
        Write(root, writer);
        return writer.ToString();
    }

    /// <summary>Writes the subtree of <paramref name="root"/> and returns how many objects it holds.</summary>
    public static int Write(SceneObject root, TextWriter into)
    {
        var line = new StringBuilder();
        return Write(root, 0, line, into);
    }

    private static int Write(SceneObject o, int depth, StringBuilder line, TextWriter into)
    {
        if (o.IsDestroyed) return 0;
        line.Clear();
        line.Append(' ', depth * 2).Append(Escaped(o.Name));
        line.Append(Separator).Append(o.ActiveSelf ? "active" : "inactive");
        AppendComponents(o, line);
        into.WriteLine(line.ToString());
        int count = 1;
        foreach (var child in o.Children) count += Write(child, depth + 1, line, into);
        return count;
    }

    private static void AppendComponents(SceneObject o, StringBuilder line)
    {
        var live = o.Components.Where(c => !c.IsDestroyed).ToList();
        if (live.Count == 0) return;
        line.Append(Separator);
        for (int i = 0; i < live.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(live[i].GetType().Name);
            if (!live[i].Enabled) line.Append(" (disabled)");
        }
        if (live.OfType<Image>().FirstOrDefault() is { } image)
            line.Append(Separator).Append("sprite ").Append(image.SpriteName is { } name ? Escaped(name) : "none");
        if (live.OfType<Text>().FirstOrDefault() is { } text)
            line.Append(Separator).Append("text \"").Append(Escaped(text.text)).Append('"');
    }

    private static string Escaped(string s) =>
        s.IndexOfAny(['\\', '"', '\n', '\r', '\t']) < 0
            ? s
            : s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");
}
