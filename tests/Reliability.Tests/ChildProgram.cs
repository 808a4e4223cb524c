namespace ScoopShop.Reliability.Tests;

/// <summary>The test assembly run as a child process, for the checks that kill it or fill its disk.</summary>
public static class ChildProgram
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: a child role");
        return 2;
    }
}
