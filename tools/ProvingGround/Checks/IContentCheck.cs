namespace Sentrix.ProvingGround;

/// <summary>Looks for mistakes in the content. It starts whatever <see cref="TestGame"/> it needs.</summary>
interface IContentCheck
{
    /// <summary>One line for each mistake, saying where it is.</summary>
    IEnumerable<string> FindProblems();
}
