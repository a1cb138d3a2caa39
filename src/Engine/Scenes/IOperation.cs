namespace Sentrix.Engine;

/// <summary>Work that ends on a later tick and that a sequence can wait for.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
