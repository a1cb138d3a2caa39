using System.CommandLine;

namespace Sentrix.ProvingGround;

/// <summary>How <see cref="MatchVerb"/> starts each of its players. The last line printed is the player's diary.</summary>
sealed class MatchPlayerVerb : IVerb
{
    public Command Describe()
    {
        var (number, port, seed) = (new Argument<int>("number"), new Argument<int>("port"), new Argument<int>("seed"));
        var command = new Command(MatchVerb.PlayerVerb) { number, port, seed };
        command.Hidden = true;
        command.SetAction(given =>
            Console.WriteLine(Json.Write(MatchPlayer.Play(given.GetValue(number), given.GetValue(port), given.GetValue(seed)))));
        return command;
    }
}
