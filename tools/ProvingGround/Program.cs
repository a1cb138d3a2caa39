using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>The developers' tool. Each verb prints its figures as "name: value" lines and exits 0 only when all holds.</summary>
static class Program
{
    static int Main(string[] args)
    {
        SourceTree.WarnIfNewerThanBuilt(args);
        var root = new RootCommand("Checks, pictures, plays and measures the game without a window.");
        foreach (IVerb verb in Catalogue.Of<IVerb>()) root.Subcommands.Add(verb.Describe());
        return root.Parse(args).Invoke();
    }
}
