namespace Sentrix;

/// <summary>A level template under its id.</summary>
public sealed class IntMapGameObjectKeyValuePair(int key, Template? value) : SerializedKeyValuePair<int, Template?>(key, value)
{
    public override int Key { get; set; }

    public override Template? Value { get; set; }
}
