/*
 * Defines the relay verb and runs its server. Build declares the options and passes their parsed
 * values to Host, which starts the relay and then only waits until the token is cancelled. The
 * exit code is 0 after an interruption and 1 when an IOException stops it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Sentrix.Relay;

namespace Sentrix.Desktop;

/// <summary>The verb "relay": hosts online battles, without a window, until it is interrupted.</summary>
static class RelayCommand
{
    public static Command Build()
    {
        var bind = new Option<IPAddress?>("--bind")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in [default: 127.0.0.1]",
            HelpName = "ADDRESS",
            CustomParser = ParseAddress,
        };
        var port = new Option<ushort>("--port")
        {
            Description = "The UDP port; 0 takes any free one",
            HelpName = "N",
            DefaultValueFactory = _ => Protocol.DefaultPort,
        };

        var command = new Command("relay", "Host online battles.") { bind, port };
        // Without --bind the value is null, and the relay listens on loopback alone.
        command.SetAction((given, interrupted) => Host(given.GetValue(bind) ?? IPAddress.Loopback, given.GetValue(port), interrupted));
        return command;
    }

    static async Task<int> Host(IPAddress address, int port, CancellationToken interrupted)
    {
        try
        {
            using var relay = RelayServer.Start(new RelayOptions { Address = address, Port = port, Log = Say });
            // The port is asked of the relay, because a requested port of 0 does not tell which
            // one was taken.
            Say($"listening on {new IPEndPoint(address, relay.Port)}");
            // The delay ends only by cancellation, and suppressing the exception lets control run
            // on to the normal exit.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        Say("stopped");
        return 0;
    }

    static void Say(string line) => Console.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");

    static IPAddress? ParseAddress(ArgumentResult result)
    {
        // Only numeric forms parse and no name is looked up, so "localhost" is an error.
        if (IPAddress.TryParse(result.Tokens[0].Value, out var address)) return address;

        result.AddError("--bind takes a numeric address, such as 0.0.0.0.");
        return null;
    }
}
