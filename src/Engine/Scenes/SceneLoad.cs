namespace Sentrix.Engine;

/// <summary>A requested load or unload. It is carried out at the start of a later tick.</summary>
public sealed class SceneLoad : IOperation
{
    internal SceneLoad(Action work) => Work = work;

    public bool IsDone { get; internal set; }

    internal Action Work { get; }
}
