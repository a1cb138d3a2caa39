using System.Collections.Concurrent;
using System.Net;
using Sentrix.Relay;

namespace Sentrix.ProvingGround;

/// <summary>Many clients of a relay, kept by one thread of their own: it connects them, runs what it is given, and polls them all.</summary>
sealed class Crowd : IDisposable
{
    readonly List<RelayLink> links = [];
    readonly List<Action> rounds = [];
    readonly ConcurrentQueue<Action> work = new();
    readonly Thread thread;
    volatile bool stopping;

    public Crowd()
    {
        thread = new Thread(Keep) { IsBackground = true, Name = "Crowd" };
        thread.Start();
    }

    /// <summary>Runs on the crowd's thread, the only one that may touch its links.</summary>
    public void Do(Action action) => work.Enqueue(action);

    /// <summary>Runs an action in every round of the crowd's thread, from now on. Only on the crowd's thread.</summary>
    public void EveryRound(Action action) => rounds.Add(action);

    /// <summary>Only on the crowd's thread.</summary>
    public RelayLink Connect(IPEndPoint relay, string version = "siege")
    {
        var link = new RelayLink(relay, version, ownThreads: false);
        links.Add(link);
        return link;
    }

    /// <summary>Only on the crowd's thread.</summary>
    public void HangUp(RelayLink link)
    {
        links.Remove(link);
        link.Dispose();
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    void Keep()
    {
        while (!stopping)
        {
            // What an action gives for later waits for the next round.
            for (var count = work.Count; count > 0 && work.TryDequeue(out var action); count--) action();
            foreach (var action in rounds.ToArray()) action();
            foreach (var link in links.ToArray()) link.Poll();
            Thread.Sleep(1);
        }

        links.ForEach(link => link.Dispose());
    }
}
