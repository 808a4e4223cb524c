namespace ScoopShop.Engine.Tests.Storage;

/// <summary>Not a file error, so the store cannot swallow it: the save stops exactly there.</summary>
internal sealed class SimulatedCrash : Exception
{
    public SimulatedCrash() : base("simulated crash") { }
}
