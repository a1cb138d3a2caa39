using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>How the siege starts each player of its match.</summary>
sealed class SiegePlayerVerb : IVerb
{
    public const string Name = "siege-player";

    public Command Describe()
    {
        var (role, port) = (new Argument<SiegePlayer.Role>("role"), new Argument<int>("port"));
        var command = new Command(Name) { role, port };
        command.Hidden = true;
        command.SetAction(given => SiegePlayer.Play(given.GetValue(role), given.GetValue(port)));
        return command;
    }
}
