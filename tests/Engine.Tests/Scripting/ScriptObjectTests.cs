/*
 * Checks how get, set and call walk a dotted path to a value and turn text into typed values and
 * back. The first part of a path names a registered root or a type, and the later parts are
 * members or list indexes. Most tests run against a fresh ScriptProbe in a ScriptHarness, while
 * the last two pass a ScriptEnvironment holding their own roots or types. Static fields outlive a
 * harness, so tests that write them must mind what the next reader expects.
 */
using ScoopShop.Engine.Hosting.Scripting;

namespace ScoopShop.Engine.Tests.Scripting;

public class ScriptObjectTests
{
    /// <summary>
    /// The rows fix the printed form of each kind of value: whole floats lose their decimals, lists
    /// go in brackets, a Text prints its string, an Image its sprite's name and a component the
    /// name of its object. Private fields such as secret can be read, and COUNT shows that member
    /// names ignore case. SleeperProbe sits on an inactive object, so it reads as null, yet its
    /// Kind is still reachable.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.count", "4")]
    [InlineData("ScriptProbe.speed", "2.5")]
    [InlineData("ScriptProbe.whole", "3")]
    [InlineData("ScriptProbe.tiny", "0.1")]
    [InlineData("ScriptProbe.ratio", "-0.25")]
    [InlineData("ScriptProbe.big", "1234567")]
    [InlineData("ScriptProbe.flag", "false")]
    [InlineData("ScriptProbe.title", "Scoop")]
    [InlineData("ScriptProbe.secret", "42")]
    [InlineData("ScriptProbe.level", "1")]
    [InlineData("ScriptProbe.mode", "Slow")]
    [InlineData("ScriptProbe.numbers", "[1, 2, 3]")]
    [InlineData("ScriptProbe.numbers.1", "2")]
    [InlineData("ScriptProbe.numbers.Count", "3")]
    [InlineData("ScriptProbe.names", "[a, b]")]
    [InlineData("ScriptProbe.rows.1.timer", "20")]
    [InlineData("ScriptProbe.label", "Hello")]
    [InlineData("ScriptProbe.label.fontSize", "48")]
    [InlineData("ScriptProbe.icon", "cone")]
    [InlineData("ScriptProbe.blank", "null")]
    [InlineData("ScriptProbe.go", "Go")]
    [InlineData("ScriptProbe.cover", "Cover")]
    [InlineData("ScriptProbe.nothing", "null")]
    [InlineData("ScriptProbe", "Probe")]
    [InlineData("ScriptProbe.Owner.Children", "[Music, Effects]")]
    [InlineData("ScriptProbe.Flavour", "vanilla")]
    [InlineData("ScriptProbe.COUNT", "4")]
    [InlineData("Text.text", "Hello")]
    [InlineData("SleeperProbe", "null")]
    [InlineData("SleeperProbe.Kind", "sleepy")]
    public void Get_prints_values_in_the_protocol_format(string path, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Do("get " + path));
    }

    /// <summary>
    /// The message names the part of the path where the walk stopped. In blank.sprite.Name the
    /// Image exists but has no sprite, so the null is reported at blank.sprite and not at blank. An
    /// index equal to the count, 3 of 3, is already out of range.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.numbers.3", "ScriptProbe.numbers.3: index 3 is out of range (count 3)")]
    [InlineData("ScriptProbe.nothing.x", "ScriptProbe.nothing is null")]
    [InlineData("ScriptProbe.blank.sprite.Name", "ScriptProbe.blank.sprite is null")]
    [InlineData("SleeperProbe.naps", "SleeperProbe is null")]
    [InlineData("ScriptProbe.missing", "ScriptProbe has no member missing")]
    [InlineData("Nope.count", "unknown type Nope")]
    [InlineData("ScriptProbe..count", "bad path ScriptProbe..count")]
    public void Get_explains_a_path_that_leads_nowhere(string path, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Fails("get " + path));
    }

    /// <summary>
    /// An unquoted string value runs to the end of the line, as in Mint chip, while quotes keep
    /// outer spaces and allow an empty text. The level row writes through a private setter. The
    /// offset.Y row changes a field of a struct, which holds only if the changed Vector3 is written
    /// back to the probe, since reading the field gives a copy.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.count 12", "ScriptProbe.count", "12")]
    [InlineData("ScriptProbe.count -3", "ScriptProbe.count", "-3")]
    [InlineData("ScriptProbe.speed 0.75", "ScriptProbe.speed", "0.75")]
    [InlineData("ScriptProbe.ratio 1e-3", "ScriptProbe.ratio", "0.001")]
    [InlineData("ScriptProbe.flag true", "ScriptProbe.flag", "true")]
    [InlineData("ScriptProbe.flag False", "ScriptProbe.flag", "false")]
    [InlineData("ScriptProbe.title Mint chip", "ScriptProbe.title", "Mint chip")]
    [InlineData("ScriptProbe.title \"  padded \"", "ScriptProbe.title", "  padded ")]
    [InlineData("ScriptProbe.title \"\"", "ScriptProbe.title", "")]
    [InlineData("ScriptProbe.level 5", "ScriptProbe.level", "5")]
    [InlineData("ScriptProbe.mode fast", "ScriptProbe.mode", "Fast")]
    [InlineData("ScriptProbe.numbers.0 9", "ScriptProbe.numbers", "[9, 2, 3]")]
    [InlineData("ScriptProbe.names.1 z", "ScriptProbe.names", "[a, z]")]
    [InlineData("ScriptProbe.rows.0.timer 5", "ScriptProbe.rows.0.timer", "5")]
    [InlineData("ScriptProbe.offset.Y 2.5", "ScriptProbe.offset.Y", "2.5")]
    [InlineData("ScriptProbe.label.text Bye", "text Label", "Bye")]
    [InlineData("ScriptProbe.Flavour mint", "ScriptProbe.Flavour", "mint")]
    public void Set_converts_the_text_to_the_member_type(string assignment, string read, string expected)
    {
        using var h = new ScriptHarness();
        // Flavour is static, so the new value would survive this harness and break the get test
        // that expects vanilla. The finally block puts it back even when an assertion fails.
        try
        {
            Assert.Equal("ok", h.Do("set " + assignment));
            // A read that starts with "text " is already a whole command and runs as it stands;
            // other entries are paths and get the get command put in front.
            Assert.Equal(expected, h.Do(read.StartsWith("text ") ? read : "get " + read));
        }
        finally
        {
            ScriptProbe.Flavour = "vanilla";
        }
    }

    /// <summary>
    /// Enum values are accepted by name, so 1 is refused for mode although it is a number. An int
    /// takes no fraction, a bool takes no yes, and a readonly field is refused with its own
    /// message.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.count abc", "bad value abc for int ScriptProbe.count")]
    [InlineData("ScriptProbe.count 1.5", "bad value 1.5 for int ScriptProbe.count")]
    [InlineData("ScriptProbe.speed fast", "bad value fast for float ScriptProbe.speed")]
    [InlineData("ScriptProbe.flag yes", "bad value yes for bool ScriptProbe.flag")]
    [InlineData("ScriptProbe.mode 1", "bad value 1 for ProbeMode ScriptProbe.mode")]
    [InlineData("ScriptProbe.label x", "ScriptProbe.label is a Text; set takes int, float, bool or string")]
    [InlineData("ScriptProbe.fixedCount 2", "ScriptProbe.fixedCount is read-only")]
    [InlineData("ScriptProbe.numbers.5 1", "ScriptProbe.numbers.5: index 5 is out of range (count 3)")]
    [InlineData("ScriptProbe.count", "usage: set <Type>.<member> <value>")]
    public void Set_refuses_values_it_cannot_assign(string assignment, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Fails("set " + assignment));
        // The probe's starting values are still there, so a refused set leaves its target as it
        // was.
        Assert.Equal(4, h.Probe.count);
        Assert.Equal(ProbeMode.Slow, h.Probe.mode);
    }

    /// <summary>
    /// Greet Ann leaves out the second argument and gets the default greeting, and quotes join
    /// words into one argument. Twice is static, and IndexOf is called on the list the path leads
    /// to, not on the probe. A void method prints ok because it has no result.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.Add 2 3", "5")]
    [InlineData("ScriptProbe.Half 3", "1.5")]
    [InlineData("ScriptProbe.IsEven 4", "true")]
    [InlineData("ScriptProbe.Greet Ann", "hello Ann")]
    [InlineData("ScriptProbe.Greet Ann hi", "hi Ann")]
    [InlineData("ScriptProbe.Greet \"Ann Lee\" \"good day\"", "good day Ann Lee")]
    [InlineData("ScriptProbe.Twice 4", "8")]
    [InlineData("ScriptProbe.Toggle true", "ok")]
    [InlineData("ScriptProbe.numbers.IndexOf 3", "2")]
    public void Call_converts_arguments_and_prints_the_result(string call, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Do("call " + call));
    }

    [Fact]
    public void Call_of_a_void_method_has_its_effect()
    {
        using var h = new ScriptHarness();

        Assert.Equal("ok", h.Do("call ScriptProbe.Toggle true"));
        Assert.True(h.Probe.flag);
    }

    /// <summary>
    /// Hidden exists but is private, so call refuses it even though get can read private fields. In
    /// the Fail row the message gives the exception the method itself threw, not the wrapper that
    /// reflection puts around it.
    /// </summary>
    [Theory]
    [InlineData("ScriptProbe.Add 2 x", "bad argument x for int b of Add")]
    [InlineData("ScriptProbe.Add 2", "Add does not take 1 argument")]
    [InlineData("ScriptProbe.Add 1 2 3", "Add does not take 3 arguments")]
    [InlineData("ScriptProbe.Nope", "ScriptProbe has no public method Nope")]
    [InlineData("ScriptProbe.Hidden", "ScriptProbe has no public method Hidden")]
    [InlineData("ScriptProbe.Fail", "ScriptProbe.Fail threw InvalidOperationException: melted")]
    [InlineData("SleeperProbe.ToString", "SleeperProbe is null")]
    [InlineData("ScriptProbe.Greet \"Ann", "unterminated quote in \"Ann")]
    public void Call_explains_why_it_could_not_call(string call, string expected)
    {
        using var h = new ScriptHarness();

        Assert.Equal(expected, h.Fails("call " + call));
    }

    [Fact]
    public void Registered_roots_are_looked_up_on_every_use_and_come_before_component_types()
    {
        var game = new ProbeGame();
        var env = new ScriptEnvironment();
        env.Roots["Game"] = () => game;
        // A root that yields null is still a known name, so reading it prints null and going
        // further says it is null, instead of reporting an unknown type.
        env.Roots["Absent"] = () => null;
        // This root shares its name with a component in the scene. ScriptProbe the component has
        // no score, so the read of ScriptProbe.score further down succeeds only if the root is
        // tried first.
        env.Roots["ScriptProbe"] = () => game;
        using var h = new ScriptHarness(env);

        Assert.Equal("10", h.Do("get Game.score"));
        Assert.Equal("ok", h.Do("set Game.score 11"));
        Assert.Equal(11, game.score);
        Assert.Equal("22", h.Do("call Game.Double 11"));
        Assert.Equal("cherry", h.Do("get Game.flavours.1"));
        Assert.Equal("11", h.Do("get ScriptProbe.score"));

        // The lambdas capture the variable, not the object, so the next lookup must see the new
        // game with 30. A root cached at first use would still give 11.
        game = new ProbeGame { score = 30 };
        Assert.Equal("30", h.Do("get Game.score"));

        Assert.Equal("null", h.Do("get Absent"));
        Assert.Equal("Absent is null", h.Fails("get Absent.score"));
    }

    [Fact]
    public void A_registered_type_gives_its_class_wide_members_when_none_of_it_is_loaded()
    {
        var env = new ScriptEnvironment();
        // The key, not the class name, is what scripts write. With no instance in the scene,
        // static members work through the type, while the instance member Name ends in the null
        // message.
        env.Types["Unloaded"] = typeof(UnloadedProbe);
        using var h = new ScriptHarness(env);

        Assert.Equal("7", h.Do("get Unloaded.Count"));
        Assert.Equal("ok", h.Do("set Unloaded.Count 8"));
        Assert.Equal(8, UnloadedProbe.Count);
        Assert.Equal("Unloaded is null", h.Fails("get Unloaded.Name"));
        Assert.Equal("unknown type Nowhere", h.Fails("get Nowhere.Count"));
    }

    private sealed class UnloadedProbe
    {
        /// <summary>
        /// Static, so the 8 written by the test stays for the rest of the process; the test reads 7
        /// before it writes.
        /// </summary>
        public static int Count = 7;
        public string Name = "";
    }
}
