using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>Something that prove.sh can be asked to do.</summary>
interface IVerb
{
    /// <summary>The verb's name, options and action.</summary>
    Command Describe();
}
