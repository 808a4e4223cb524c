namespace ScoopShop.Engine.Hosting.Scripting;

/// <summary>A command that could not be carried out; a script prints "error: message" and stops.</summary>
public sealed class ScriptError : Exception
{
    public ScriptError(string message) : base(message) { }
}
